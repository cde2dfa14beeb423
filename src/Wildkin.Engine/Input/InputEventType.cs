namespace Wildkin.Engine.Input;

public enum InputEventType
{
    MouseDown,
    MouseUp,
    MouseDrag,
    KeyDown,
    KeyUp,
    /// <summary>A pass in which the button named by <see cref="Gui.ImmediateGui.Activate"/> answers as if clicked; it runs before the frame's other passes.</summary>
    Activate,
    /// <summary>The drawing pass, which runs after every queued event of the frame.</summary>
    Repaint,
}
