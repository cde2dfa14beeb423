using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Tests.Gui;

/// <summary>Runs a test's immediate-mode calls in every GUI pass and notes the type of each pass.</summary>
public sealed class GuiProbe : Component
{
    public Action<ImmediateGui>? Body;
    public readonly List<InputEventType> Passes = new();

    protected override void OnGUI()
    {
        Passes.Add(Runtime.Gui.Current.Type);
        Body?.Invoke(Runtime.Gui);
    }
}
