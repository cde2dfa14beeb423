namespace Wildkin.Engine.Core;

/// <summary>
/// The components taking part in one per-frame stage, in registration order. Removal leaves a hole,
/// so components may enable and disable each other mid-stage without allocating, and a removal costs
/// the same however long the list: the holes are squeezed out after a walk, or outside one once they
/// make up half the list, so tearing a scene down is linear in its components.
/// </summary>
internal sealed class StageList
{
    private readonly ComponentHooks _hook;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public StageList(ComponentHooks hook) => _hook = hook;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if ((c.Hooks & _hook) == 0 || Slot(c) >= 0) return;
        if (_count == _items.Length)
        {
            if (_walking == 0 && _holes > 0) Compact();
            else Array.Resize(ref _items, _items.Length * 2);
        }
        _items[_count] = c;
        SetSlot(c, _count++);
    }

    public void Remove(Component c)
    {
        int slot = Slot(c);
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(c, -1);
        _holes++;
        if (_walking == 0 && _holes * 2 > _count) Compact();
    }

    /// <summary>Calls the stage's hook on each member; members added during the walk wait for the next one.</summary>
    public void Walk(Lifecycle lifecycle, Action<Component> invoke)
    {
        _walking++;
        int end = _count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var c = _items[i];
                if (c is null) continue;
                try { invoke(c); }
                catch (LifecycleException) { throw; }
                catch (Exception e) { lifecycle.Report(c, e); }
            }
        }
        finally
        {
            if (--_walking == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            _items[write] = c;
            SetSlot(c, write++);
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int Slot(Component c) => _hook switch
    {
        ComponentHooks.Update => c.UpdateSlot,
        ComponentHooks.LateUpdate => c.LateUpdateSlot,
        _ => c.GuiSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (_hook)
        {
            case ComponentHooks.Update: c.UpdateSlot = slot; break;
            case ComponentHooks.LateUpdate: c.LateUpdateSlot = slot; break;
            default: c.GuiSlot = slot; break;
        }
    }
}
