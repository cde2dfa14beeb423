namespace Wildkin.Desktop.Sprites;

/// <summary>How a partly filled sprite (a bar, a cooldown) reveals itself as its amount grows.</summary>
public enum SpriteFill
{
    Horizontal,
    Vertical,
    Radial360,
}
