using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

/// <summary>
/// The listeners of one UI event. Adding or removing during a call takes effect from the next call,
/// and a listener that throws is logged against the owning component while the others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly Component _owner;
    private TListener[] _listeners = [];

    private protected UiEventBase(Component owner) => _owner = owner;

    public int Count => _listeners.Length;

    public void AddListener(TListener listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(TListener listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var kept = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, kept, 0, i);
        Array.Copy(_listeners, i + 1, kept, i, kept.Length - i);
        _listeners = kept;
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>The current listeners; the array is replaced, never changed, so a call can walk it safely.</summary>
    private protected TListener[] Listeners => _listeners;

    private protected void Report(Exception e) => _owner.Runtime.Lifecycle.Report(_owner, e);
}
