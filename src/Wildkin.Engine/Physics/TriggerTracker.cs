using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Turns the set of overlapping trigger pairs found each step into enter and exit events: a pair
/// new this step enters, a pair gone since the last step (apart, or one side unregistered) exits.
/// The two sets swap roles every step, so a steady state allocates nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private static readonly Action<Component, Collider> EnterHook = static (c, other) => c.RunTriggerEnter(other);
    private static readonly Action<Component, Collider> ExitHook = static (c, other) => c.RunTriggerExit(other);

    private HashSet<TriggerPair> _current = new();
    private HashSet<TriggerPair> _previous = new();
    private readonly List<TriggerPair> _entered = new();
    private readonly List<TriggerPair> _exited = new();

    public void Begin() => _current.Clear();

    public void Add(Collider a, Collider b) => _current.Add(new TriggerPair(a, b));

    public void Dispatch(Lifecycle lifecycle)
    {
        _entered.Clear();
        _exited.Clear();
        foreach (var pair in _current)
            if (!_previous.Contains(pair)) _entered.Add(pair);
        foreach (var pair in _previous)
            if (!_current.Contains(pair)) _exited.Add(pair);
        (_previous, _current) = (_current, _previous);
        // Events go out after the sets are settled, so hooks may enable, disable or move colliders freely.
        for (int i = 0; i < _exited.Count; i++) Notify(lifecycle, _exited[i], ExitHook);
        for (int i = 0; i < _entered.Count; i++) Notify(lifecycle, _entered[i], EnterHook);
    }

    private static void Notify(Lifecycle lifecycle, in TriggerPair pair, Action<Component, Collider> hook)
    {
        NotifySide(lifecycle, pair.A, pair.B, hook);
        NotifySide(lifecycle, pair.B, pair.A, hook);
    }

    /// <summary>The collider's own object hears of it, and so does its body's object when that is another one.</summary>
    private static void NotifySide(Lifecycle lifecycle, Collider self, Collider other, Action<Component, Collider> hook)
    {
        var obj = self.GameObject;
        NotifyObject(lifecycle, obj, other, hook);
        var body = self.Body;
        if (body is not null && body.GameObject != obj) NotifyObject(lifecycle, body.GameObject, other, hook);
    }

    private static void NotifyObject(Lifecycle lifecycle, GameObject obj, Collider other, Action<Component, Collider> hook)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) lifecycle.Guard(c, hook, other);
        }
    }
}
