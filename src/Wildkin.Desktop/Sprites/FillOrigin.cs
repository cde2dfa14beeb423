namespace Wildkin.Desktop.Sprites;

/// <summary>
/// Where a fill starts. <see cref="Start"/> is the left edge for horizontal fills, the bottom for
/// vertical ones and twelve o'clock for radial ones; <see cref="End"/> is the opposite side.
/// </summary>
public enum FillOrigin
{
    Start,
    End,
}
