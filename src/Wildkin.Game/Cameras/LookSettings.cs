namespace Wildkin.Game.Cameras;

/// <summary>
/// How the player likes the camera to move: look speeds, the vertical sense, whether the follow
/// camera comes back behind the animal on its own, and whether motion the player did not ask for
/// is kept to a minimum. The options own the values and change them as the player does; the
/// cameras and the charge only read them, every frame, so a change holds at once.
/// </summary>
public sealed class LookSettings
{
    /// <summary>Degrees of orbit per pixel of mouse motion at 100 %.</summary>
    public const float MouseDegreesPerPixel = 0.12f;
    /// <summary>Degrees of orbit per second with the right stick at its rim, at 100 %.</summary>
    public const float StickDegreesPerSecond = 150f;

    /// <summary>Mouse sensitivity, in percent.</summary>
    public int MousePercent { get; set; } = 100;
    /// <summary>Right-stick sensitivity, in percent.</summary>
    public int StickPercent { get; set; } = 100;
    /// <summary>Moving the mouse up (or the stick forward) looks down instead of up.</summary>
    public bool InvertVertical { get; set; }
    /// <summary>After a few seconds without look input while the animal walks, the camera eases back behind it.</summary>
    public bool ReturnsBehind { get; set; } = true;
    /// <summary>No circling cameras (the charge, the celebration, the deep water), cuts instead of cut-scene flights and of the fixed views' swing, no slow motion.</summary>
    public bool ReduceMotion { get; set; }

    public float MouseScale => MouseDegreesPerPixel * MousePercent / 100f;

    public float StickScale => StickDegreesPerSecond * StickPercent / 100f;

    /// <summary>+1, or -1 when the vertical look is inverted.</summary>
    public float VerticalSense => InvertVertical ? -1f : 1f;
}
