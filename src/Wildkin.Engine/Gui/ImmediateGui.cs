using Wildkin.Engine.Input;

namespace Wildkin.Engine.Gui;

public sealed class ImmediateGui
{
    public InputEvent Current { get; private set; }

    internal void Begin(InputEvent e) => Current = e;

    internal void End()
    {
    }
}
