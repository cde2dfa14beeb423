using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

/// <summary>A list of actions run in order when a control fires, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public UiEvent(Component owner) : base(owner) { }

    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            try { listener(); }
            catch (Exception e) when (e is not LifecycleException) { Report(e); }
        }
    }
}
