namespace Wildkin.Engine.UI;

/// <summary>How a control looks right now; the renderer tints by it.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
