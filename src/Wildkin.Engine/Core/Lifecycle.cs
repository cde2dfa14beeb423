using Wildkin.Engine.Scenes;

namespace Wildkin.Engine.Core;

/// <summary>
/// Drives component hooks in the engine's order and keeps the per-stage lists the frame loop walks.
/// Hooks are idempotent "refreshes": after any change of activity, each component gets exactly the
/// awake/enable/disable calls that bring it in line with its object's state. Each hook's entry point
/// on <see cref="Component"/> refuses a call that is not due, so a slip here fails loudly.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _deferred = new();
    private int _suspended;
    // The round of waking under way: where it has got to in the deferred list, and what it leaves asleep.
    private bool _waking;
    private int _nextToWake;
    private readonly List<GameObject> _stillHeld = new();
    private Scene? _held;

    internal readonly StageList Updates = new(ComponentHooks.Update);
    internal readonly StageList LateUpdates = new(ComponentHooks.LateUpdate);
    internal readonly StageList Guis = new(ComponentHooks.Gui);

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// While suspended (a scene or a template is being built), activations wait, so that hooks see
    /// every field the builder fills in.
    /// </summary>
    public void Suspend() => _suspended++;

    public void Resume()
    {
        if (--_suspended > 0) return;
        // Objects created while suspended are woken in creation order, parents before children;
        // those of a held scene stay asleep, in that order, until it is let go. An object that makes
        // another as it wakes resumes inside this round: that round goes on from the same place, so
        // nothing is woken twice and no waiting object is dropped.
        bool outermost = !_waking;
        _waking = true;
        try
        {
            while (_nextToWake < _deferred.Count)
            {
                var obj = _deferred[_nextToWake++];
                if (IsHeld(obj)) _stillHeld.Add(obj);
                else if (!obj.IsDestroyed) RefreshTree(obj);
            }
        }
        finally
        {
            if (outermost)
            {
                _waking = false;
                _nextToWake = 0;
                _deferred.Clear();
                _deferred.AddRange(_stillHeld);
                _stillHeld.Clear();
                // A scene let go during the round left its objects set aside: they wake now.
                if (AnyWakeable()) { Suspend(); Resume(); }
            }
        }
    }

    private bool AnyWakeable()
    {
        for (int i = 0; i < _deferred.Count; i++)
            if (!IsHeld(_deferred[i])) return true;
        return false;
    }

    /// <summary>
    /// A scene built over several frames while another one plays: its objects wake only when it is
    /// shown (<see cref="Release"/>), however many builds suspend and resume meanwhile.
    /// </summary>
    public void Hold(Scene scene) => _held = scene;

    /// <summary>Lets the held scene's objects wake, at once unless a build is suspending activations.</summary>
    public void Release()
    {
        _held = null;
        Suspend();
        Resume();
    }

    private bool IsHeld(GameObject obj) => _held is not null && obj.Scene == _held;

    public void Refresh(GameObject obj)
    {
        if (_suspended > 0 || IsHeld(obj)) { _deferred.Add(obj); return; }
        RefreshTree(obj);
    }

    public void Refresh(Component component)
    {
        if (_suspended > 0 || IsHeld(component.GameObject)) { _deferred.Add(component.GameObject); return; }
        RefreshComponent(component, component.GameObject.ActiveInHierarchy);
    }

    private void RefreshTree(GameObject obj)
    {
        bool active = obj.ActiveInHierarchy;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) RefreshComponent(components[i], active);
        if (!active) _runtime.Routines.StopAll(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshTree(children[i].GameObject);
    }

    private void RefreshComponent(Component c, bool objectActive)
    {
        if (c.Destroyed) return;
        if (objectActive && !c.Awoken)
        {
            Guard(c, static x => x.RunAwake());
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        bool shouldEnable = objectActive && c.Enabled;
        if (shouldEnable && !c.HookEnabled)
        {
            Guard(c, static x => x.RunOnEnable());
            // Its own enable hook may have switched it off again, and the nested refresh disabled it.
            if (!c.HookEnabled) return;
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
            else if (c.Started) Register(c);
        }
        else if (!shouldEnable && c.HookEnabled)
        {
            Unregister(c);
            Guard(c, static x => x.RunOnDisable());
        }
    }

    /// <summary>Calls Start on every component waiting for it, including ones queued by other Starts.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            // Destroyed or disabled while waiting: a later enable queues it again.
            if (c.Destroyed || !c.HookEnabled) continue;
            Guard(c, static x => x.RunStart());
            if (c.Started && c.HookEnabled && !c.Destroyed) Register(c);
        }
        _startQueue.Clear();
    }

    /// <summary>Runs the hooks of a component being destroyed: disable (when enabled), then destroy (when woken).</summary>
    public void Teardown(Component c)
    {
        if (c.Destroyed) return;
        if (c.HookEnabled)
        {
            Unregister(c);
            Guard(c, static x => x.RunOnDisable());
        }
        if (c.Awoken) Guard(c, static x => x.RunOnDestroy());
        // One that never woke gets no destroy hook, and one whose hook was refused is still gone.
        c.Destroyed = true;
    }

    private void Register(Component c)
    {
        Updates.Add(c);
        LateUpdates.Add(c);
        Guis.Add(c);
    }

    private void Unregister(Component c)
    {
        Updates.Remove(c);
        LateUpdates.Remove(c);
        Guis.Remove(c);
    }

    /// <summary>Runs a hook; an exception is logged and the frame goes on, except an engine lifecycle fault.</summary>
    public void Guard(Component c, Action hook)
    {
        try { hook(); }
        catch (LifecycleException) { throw; }
        catch (Exception e) { Report(c, e); }
    }

    /// <summary>
    /// A hook of the component itself, as a static lambda the compiler caches: a method group would
    /// make a new delegate on every enable, disable and start, and panels switch on and off in play.
    /// </summary>
    public void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (LifecycleException) { throw; }
        catch (Exception e) { Report(c, e); }
    }

    /// <summary>
    /// <see cref="Guard(Component, Action)"/> for a hook that takes an argument: the caller passes a
    /// cached static delegate, so per-frame callers (trigger events) allocate no closure.
    /// </summary>
    public void Guard<T>(Component c, Action<Component, T> hook, T argument)
    {
        try { hook(c, argument); }
        catch (LifecycleException) { throw; }
        catch (Exception e) { Report(c, e); }
    }

    public void Report(Component c, Exception e) => _runtime.Log.Exception(e, c.ToString());
}
