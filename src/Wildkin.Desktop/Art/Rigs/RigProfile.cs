using Raylib_cs;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// The build and colours of a procedural animal. Lengths in metres, angles in radians; the animal
/// stands on the origin facing +Z. Presets live in <see cref="RigPresets"/>.
/// </summary>
public sealed class RigProfile
{
    public required string Name { get; init; }

    public float BodyLength { get; init; } = 1.45f;
    /// <summary>Vertical thickness of the barrel.</summary>
    public float BodyHeight { get; init; } = 0.72f;
    public float BodyWidth { get; init; } = 0.58f;
    /// <summary>Extra height over the shoulders (bear, boar), as a fraction of body height.</summary>
    public float Hump { get; init; }

    /// <summary>Ground to the underside of the body.</summary>
    public float LegLength { get; init; } = 0.76f;
    /// <summary>Radius of the upper leg.</summary>
    public float LegThickness { get; init; } = 0.105f;
    /// <summary>Sideways tilt of the upper legs (sprawling reptiles).</summary>
    public float LegSplay { get; init; }
    public bool Hooves { get; init; } = true;

    public float NeckLength { get; init; } = 0.64f;
    /// <summary>Radius of the neck at its base.</summary>
    public float NeckThickness { get; init; } = 0.2f;
    /// <summary>Rise of the neck above the horizontal.</summary>
    public float NeckAngle { get; init; } = 0.95f;

    public float HeadLength { get; init; } = 0.5f;
    /// <summary>Height of the skull.</summary>
    public float HeadSize { get; init; } = 0.29f;
    /// <summary>How far the head points below the horizontal at rest.</summary>
    public float HeadDown { get; init; } = 0.75f;
    /// <summary>Muzzle radius as a fraction of the skull's.</summary>
    public float MuzzleTaper { get; init; } = 0.68f;

    public float EarLength { get; init; } = 0.17f;
    public float EarWidth { get; init; } = 0.06f;
    /// <summary>Outward tilt of the ears; near pi/2 they hang sideways.</summary>
    public float EarSplay { get; init; } = 0.2f;
    public bool RoundEars { get; init; }

    /// <summary>Height of the mane crest along the neck; 0 for none.</summary>
    public float ManeSize { get; init; }
    public float TailLength { get; init; } = 0.75f;
    public float TailThickness { get; init; } = 0.08f;
    /// <summary>Droop of the tail below the horizontal; negative raises it.</summary>
    public float TailAngle { get; init; } = 1.15f;

    /// <summary>A bird: two legs, wings on the front leg joints, a beak and a comb.</summary>
    public bool Biped { get; init; }
    /// <summary>Antler length; 0 for none.</summary>
    public float Antlers { get; init; }
    /// <summary>Tusk length; 0 for none.</summary>
    public float Tusks { get; init; }
    /// <summary>A fleece of puffs instead of a smooth barrel.</summary>
    public bool Wool { get; init; }
    /// <summary>Sharp teeth along the jaw, seen when the mouth opens.</summary>
    public bool Fangs { get; init; }
    /// <summary>Scutes along the back and tail.</summary>
    public bool Ridges { get; init; }

    public Color BodyColor { get; init; } = new(150, 96, 60, 255);
    public Color BellyColor { get; init; } = new(150, 96, 60, 255);
    public Color ManeColor { get; init; } = new(40, 30, 26, 255);
    public Color TailColor { get; init; } = new(40, 30, 26, 255);
    public Color HoofColor { get; init; } = new(46, 40, 38, 255);
    public Color LowerLegColor { get; init; } = new(150, 96, 60, 255);
    public Color MuzzleColor { get; init; } = new(90, 70, 62, 255);
    /// <summary>A face stripe (horses); null for none.</summary>
    public Color? BlazeColor { get; init; }
    /// <summary>A spot on the forehead between the eyes; null for none.</summary>
    public Color? StarColor { get; init; }
    /// <summary>Round spots over the barrel and quarters (a dapple grey); null for none.</summary>
    public Color? DappleColor { get; init; }
    /// <summary>The lower legs named by <see cref="SockLegs"/> in this colour instead of <see cref="LowerLegColor"/>.</summary>
    public Color? SockColor { get; init; }
    /// <summary>One bit per leg in <see cref="RigBone"/> order: front left, front right, hind left, hind right.</summary>
    public int SockLegs { get; init; }
    public Color EyeColor { get; init; } = new(30, 22, 20, 255);
    /// <summary>Eye radius as a fraction of the skull; bigger reads younger and friendlier.</summary>
    public float EyeSize { get; init; } = 0.15f;

    /// <summary>The colour of leg <paramref name="leg"/> below the knee (0 to 3, <see cref="RigBone"/> order).</summary>
    public Color LowerLegOf(int leg) => SockColor is { } sock && (SockLegs & (1 << leg)) != 0 ? sock : LowerLegColor;
}
