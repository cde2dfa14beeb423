using Wildkin.Engine.Numerics;

namespace Wildkin.Kit.Controls;

/// <summary>
/// One on-screen touch area of a <see cref="TouchButtons"/> set: it presses the named button while
/// the pointer holds it down, and, for an axis name, pushes that axis by <see cref="AxisValue"/>.
/// </summary>
public sealed class TouchZone
{
    public TouchZone(string button, Rect area, string label = "")
    {
        Button = button;
        Area = area;
        Label = label;
    }

    /// <summary>The button (or axis) name it presses.</summary>
    public string Button { get; set; }

    /// <summary>Where it sits, in pixels of the 1280x720 reference screen, y down.</summary>
    public Rect Area { get; set; }

    public string Label { get; set; }
    /// <summary>The game's sprites for the zone at rest and held.</summary>
    public string Sprite { get; set; } = "";
    public string PressedSprite { get; set; } = "";

    /// <summary>A picture over the label; none when empty.</summary>
    public string Picture { get; set; } = "";

    /// <summary>The key that does the same, named small in the top-left corner; none when empty.</summary>
    public string KeyHint { get; set; } = "";

    /// <summary>A picture of another device that does the same (a mouse button), in the top-right corner; none when empty.</summary>
    public string KeyHintPicture { get; set; } = "";
    public float AxisValue { get; set; } = 1f;

    /// <summary>A disabled zone neither presses its button nor is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is drawn; an undrawn enabled zone still answers to the pointer.</summary>
    public bool Draw { get; set; } = true;

    public bool Held { get; internal set; }
    internal bool WasHeld { get; set; }
    public bool Down => Held && !WasHeld;
}
