using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

/// <summary>A list of actions run in order with a control's new value, such as a toggle's state.</summary>
public sealed class UiValueEvent<T> : UiEventBase<Action<T>>
{
    public UiValueEvent(Component owner) : base(owner) { }

    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            try { listener(value); }
            catch (Exception e) when (e is not LifecycleException) { Report(e); }
        }
    }
}
