namespace Wildkin.Engine.Input;

public enum InputEventType
{
    MouseDown,
    MouseUp,
    MouseDrag,
    KeyDown,
    KeyUp,
    /// <summary>The drawing pass, which runs after every queued event of the frame.</summary>
    Repaint,
}
