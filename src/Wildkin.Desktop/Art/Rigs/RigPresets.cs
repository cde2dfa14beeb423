/*
 * Builds a fixed table of animal builds once, when the class is first used, and afterwards only
 * looks them up by name. Create yields one RigProfile per animal, the static table indexes them by
 * Name, and Get and TryGet both read that table. Each lookup of a name returns the same shared
 * instance, whose properties can be set only during initialisation. Field order matters, because
 * building the table reads another static field.
 */
using Raylib_cs;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>The animal builds by name (<see cref="RigNames"/>).</summary>
public static class RigPresets
{
    /// <summary>
    /// Must stay above Profiles: static initialisers run in textual order and Create reads this
    /// colour while the table is built. Declared below it, the blazes, star, socks and rabbit tail
    /// would get a default colour of 0, 0, 0, 0.
    /// </summary>
    private static readonly Color White = new(244, 240, 234, 255);

    /// <summary>
    /// ToDictionary runs the whole iterator at once. Two presets with the same Name would make it
    /// throw, and the class would then fail to initialise, so all lookups would fail, not just that
    /// name. Ordinal comparison makes names case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, RigProfile> Profiles = Create().ToDictionary(s => s.Name, StringComparer.Ordinal);

    /// <summary>
    /// For callers that treat a missing preset as an error: an unknown name throws, and a null name
    /// throws too, from the dictionary itself.
    /// </summary>
    public static RigProfile Get(string name) =>
        Profiles.TryGetValue(name, out var profile) ? profile : throw new ArgumentException($"No rig preset is called '{name}'.", nameof(name));

    /// <summary>
    /// On false the profile is null although its type says otherwise; the "!" only silences the
    /// compiler, so check the result first. A null name still throws.
    /// </summary>
    public static bool TryGet(string name, out RigProfile profile) => Profiles.TryGetValue(name, out profile!);

    /// <summary>
    /// Whatever a preset omits keeps the RigProfile default. Those defaults are horse-sized, with a
    /// 1.45 m body and 0.76 m legs, so a small animal has to set its lengths explicitly. ManeSize
    /// defaults to 0, which is why presets without a mane can leave out ManeColor.
    /// </summary>
    private static IEnumerable<RigProfile> Create()
    {
        // SockLegs 0b1100 sets bits 2 and 3, the hind legs. LowerLegOf(2) tests 12 & 4, which is
        // non-zero, and returns the sock colour; LowerLegOf(0) tests 12 & 1, gets 0 and returns
        // the dark LowerLegColor.
        yield return new RigProfile
        {
            // Black points, a blaze and two white hind socks; a short, neat mane and tail.
            Name = RigNames.PlayerBay,
            ManeSize = 0.13f, TailLength = 0.66f,
            BodyColor = new(150, 84, 44, 255), BellyColor = new(162, 98, 58, 255),
            ManeColor = new(34, 28, 26, 255), TailColor = new(34, 28, 26, 255),
            LowerLegColor = new(40, 32, 30, 255), HoofColor = new(58, 50, 46, 255),
            MuzzleColor = new(84, 56, 44, 255), BlazeColor = White,
            SockColor = White, SockLegs = 0b1100,
        };
        // The stockings come from a pale LowerLegColor, not from socks: SockColor stays null, so
        // LowerLegOf gives that colour for all four legs.
        yield return new RigProfile
        {
            // Heavy, with four white stockings, a star and a thick, long mane and tail.
            Name = RigNames.PlayerBlack,
            BodyLength = 1.55f, BodyHeight = 0.8f, BodyWidth = 0.68f, LegLength = 0.76f, LegThickness = 0.125f,
            NeckLength = 0.62f, NeckThickness = 0.24f, HeadLength = 0.54f, HeadSize = 0.31f, ManeSize = 0.26f,
            TailLength = 0.92f, TailThickness = 0.12f, StarColor = White,
            BodyColor = new(44, 40, 48, 255), BellyColor = new(52, 48, 56, 255),
            ManeColor = new(22, 20, 26, 255), TailColor = new(22, 20, 26, 255),
            LowerLegColor = new(236, 232, 224, 255), HoofColor = new(84, 76, 70, 255),
            MuzzleColor = new(62, 56, 60, 255),
        };
        // The steeper NeckAngle does not lift the nose. Compose turns the neck by -1.05 and the
        // head by 1.05 + 0.8, so at rest the head still points 0.8 below the horizontal. A
        // TailAngle under the default 1.15 droops less.
        yield return new RigProfile
        {
            Name = RigNames.PlayerWhite,
            BodyLength = 1.4f, BodyHeight = 0.66f, BodyWidth = 0.52f, LegLength = 0.82f, LegThickness = 0.092f,
            NeckLength = 0.68f, NeckThickness = 0.18f, NeckAngle = 1.05f, HeadLength = 0.46f, HeadSize = 0.27f,
            // Light and slender, a dapple grey with dark grey points and a long, high-carried tail.
            HeadDown = 0.8f, MuzzleTaper = 0.6f, ManeSize = 0.1f, TailLength = 0.88f, TailAngle = 0.85f, TailThickness = 0.075f,
            BodyColor = new(236, 234, 230, 255), BellyColor = new(226, 224, 220, 255),
            ManeColor = new(92, 94, 104, 255), TailColor = new(108, 110, 120, 255),
            LowerLegColor = new(128, 128, 136, 255), HoofColor = new(70, 66, 66, 255),
            MuzzleColor = new(120, 110, 114, 255), DappleColor = new(176, 178, 188, 255),
        };
        // Mane and tail share a colour but are separate properties; setting just one would leave
        // the other at the dark default.
        yield return new RigProfile
        {
            Name = RigNames.Mate,
            BodyLength = 1.35f, BodyHeight = 0.66f, BodyWidth = 0.53f, LegLength = 0.72f, LegThickness = 0.098f,
            NeckLength = 0.6f, NeckThickness = 0.19f, HeadLength = 0.47f, HeadSize = 0.28f, ManeSize = 0.16f, EyeSize = 0.16f,
            BodyColor = new(186, 104, 52, 255), BellyColor = new(198, 122, 70, 255),
            ManeColor = new(238, 208, 150, 255), TailColor = new(238, 208, 150, 255),
            LowerLegColor = new(176, 98, 50, 255), HoofColor = new(70, 58, 50, 255),
            MuzzleColor = new(124, 82, 60, 255), BlazeColor = White,
        };
        // Not a scaled-down adult: legs are 0.6 / 0.82 = 0.73 of body length, against about 0.52
        // for the defaults. The eye fraction of 0.19 is the largest of the presets.
        yield return new RigProfile
        {
            Name = RigNames.Child,
            BodyLength = 0.82f, BodyHeight = 0.42f, BodyWidth = 0.32f, LegLength = 0.6f, LegThickness = 0.062f,
            NeckLength = 0.36f, NeckThickness = 0.12f, HeadLength = 0.3f, HeadSize = 0.22f, MuzzleTaper = 0.72f,
            HeadDown = 0.65f, EyeSize = 0.19f,
            EarLength = 0.12f, EarWidth = 0.05f, ManeSize = 0.07f, TailLength = 0.3f, TailThickness = 0.05f,
            BodyColor = new(204, 152, 104, 255), BellyColor = new(224, 188, 148, 255),
            ManeColor = new(122, 86, 60, 255), TailColor = new(122, 86, 60, 255),
            LowerLegColor = new(176, 124, 84, 255), HoofColor = new(84, 72, 64, 255),
            MuzzleColor = new(146, 112, 92, 255),
        };
        // The ears, at 0.2, are longer than the 0.12 head.
        yield return new RigProfile
        {
            Name = RigNames.Rabbit,
            BodyLength = 0.3f, BodyHeight = 0.24f, BodyWidth = 0.22f, LegLength = 0.07f, LegThickness = 0.032f, Hooves = false,
            NeckLength = 0.06f, NeckThickness = 0.07f, NeckAngle = 0.7f, HeadLength = 0.12f, HeadSize = 0.14f,
            HeadDown = 0.3f, MuzzleTaper = 0.8f, EarLength = 0.2f, EarWidth = 0.045f, EarSplay = 0.12f, EyeSize = 0.17f,
            TailLength = 0.04f, TailThickness = 0.045f,
            BodyColor = new(152, 132, 114, 255), BellyColor = new(226, 218, 204, 255), TailColor = White,
            LowerLegColor = new(152, 132, 114, 255), HoofColor = new(200, 188, 174, 255),
            MuzzleColor = new(226, 206, 196, 255),
        };
        // A non-zero Antlers value is what gives it antlers; Hooves is left at its default of
        // true.
        yield return new RigProfile
        {
            Name = RigNames.Deer,
            BodyLength = 1.15f, BodyHeight = 0.5f, BodyWidth = 0.38f, LegLength = 0.78f, LegThickness = 0.06f,
            NeckLength = 0.55f, NeckThickness = 0.11f, NeckAngle = 1.05f, HeadLength = 0.36f, HeadSize = 0.17f,
            HeadDown = 0.7f, MuzzleTaper = 0.55f, EarLength = 0.15f, EarWidth = 0.06f, EarSplay = 0.6f,
            TailLength = 0.2f, TailThickness = 0.045f, TailAngle = 0.9f, Antlers = 0.45f,
            BodyColor = new(170, 112, 68, 255), BellyColor = new(236, 222, 200, 255), TailColor = new(236, 226, 210, 255),
            LowerLegColor = new(150, 100, 62, 255), HoofColor = new(50, 44, 40, 255),
            MuzzleColor = new(64, 50, 46, 255),
        };
        // With Biped set, PlantFeet skips the front pair, which carries the wings, and bends only
        // the hind legs. The negative TailAngle raises the tail, and EarLength needs an explicit 0
        // because the default is 0.17.
        yield return new RigProfile
        {
            Name = RigNames.Chicken,
            Biped = true, Hooves = false,
            BodyLength = 0.34f, BodyHeight = 0.28f, BodyWidth = 0.24f, LegLength = 0.16f, LegThickness = 0.035f,
            NeckLength = 0.12f, NeckThickness = 0.07f, NeckAngle = 1.3f, HeadLength = 0.11f, HeadSize = 0.11f,
            HeadDown = 0.1f, MuzzleTaper = 0.8f, EarLength = 0f,
            TailLength = 0.2f, TailThickness = 0.09f, TailAngle = -0.9f,
            BodyColor = new(246, 244, 238, 255), BellyColor = new(238, 234, 226, 255), TailColor = new(236, 232, 224, 255),
            LowerLegColor = new(236, 180, 60, 255), HoofColor = new(236, 180, 60, 255),
            MuzzleColor = new(244, 172, 50, 255),
        };
        // An EarSplay of 1.35 is close to pi/2 (about 1.57), so the ears stick out sideways.
        yield return new RigProfile
        {
            Name = RigNames.Sheep,
            Wool = true,
            BodyLength = 0.95f, BodyHeight = 0.55f, BodyWidth = 0.5f, LegLength = 0.38f, LegThickness = 0.045f,
            NeckLength = 0.2f, NeckThickness = 0.13f, NeckAngle = 0.6f, HeadLength = 0.26f, HeadSize = 0.17f,
            HeadDown = 0.6f, MuzzleTaper = 0.7f, EarLength = 0.12f, EarWidth = 0.05f, EarSplay = 1.35f,
            TailLength = 0.1f, TailThickness = 0.07f,
            BodyColor = new(240, 234, 220, 255), BellyColor = new(226, 220, 206, 255), TailColor = new(240, 234, 220, 255),
            LowerLegColor = new(58, 52, 52, 255), HoofColor = new(36, 32, 32, 255),
            MuzzleColor = new(74, 66, 66, 255),
        };
        // The small EarSplay keeps the ears nearly upright, and HeadDown of 0.2 carries the head
        // almost level.
        yield return new RigProfile
        {
            Name = RigNames.Wolf,
            Hooves = false, Fangs = true,
            BodyLength = 1.0f, BodyHeight = 0.42f, BodyWidth = 0.32f, LegLength = 0.5f, LegThickness = 0.055f,
            NeckLength = 0.3f, NeckThickness = 0.13f, NeckAngle = 0.55f, HeadLength = 0.34f, HeadSize = 0.19f,
            HeadDown = 0.2f, MuzzleTaper = 0.5f, EarLength = 0.13f, EarWidth = 0.055f, EarSplay = 0.15f,
            TailLength = 0.5f, TailThickness = 0.08f, TailAngle = 0.9f,
            BodyColor = new(122, 122, 132, 255), BellyColor = new(206, 202, 196, 255), TailColor = new(112, 112, 122, 255),
            LowerLegColor = new(150, 148, 152, 255), HoofColor = new(92, 90, 96, 255),
            MuzzleColor = new(210, 206, 200, 255), EyeColor = new(60, 40, 12, 255),
        };
        // Hump is a fraction of body height, so 0.15 adds 0.15 * 0.55, about 0.08 m, over the
        // shoulders. Changing BodyHeight changes it too.
        yield return new RigProfile
        {
            Name = RigNames.Boar,
            BodyLength = 1.0f, BodyHeight = 0.55f, BodyWidth = 0.45f, Hump = 0.15f, LegLength = 0.3f, LegThickness = 0.06f,
            NeckLength = 0.22f, NeckThickness = 0.2f, NeckAngle = 0.2f, HeadLength = 0.4f, HeadSize = 0.26f,
            HeadDown = 0.35f, MuzzleTaper = 0.55f, EarLength = 0.1f, EarWidth = 0.05f, EarSplay = 0.4f,
            ManeSize = 0.1f, Tusks = 0.12f, TailLength = 0.25f, TailThickness = 0.03f, TailAngle = 1.3f,
            BodyColor = new(94, 74, 64, 255), BellyColor = new(112, 92, 80, 255),
            ManeColor = new(52, 42, 38, 255), TailColor = new(94, 74, 64, 255),
            LowerLegColor = new(72, 58, 52, 255), HoofColor = new(40, 34, 32, 255),
            MuzzleColor = new(176, 134, 128, 255),
        };
        // Hump adds 0.18 * 0.75 = 0.135 m here. Ear length and width are equal, to go with
        // RoundEars.
        yield return new RigProfile
        {
            Name = RigNames.Bear,
            Hooves = false, Fangs = true, RoundEars = true,
            BodyLength = 1.35f, BodyHeight = 0.75f, BodyWidth = 0.7f, Hump = 0.18f, LegLength = 0.45f, LegThickness = 0.12f,
            NeckLength = 0.3f, NeckThickness = 0.26f, NeckAngle = 0.35f, HeadLength = 0.42f, HeadSize = 0.34f,
            HeadDown = 0.35f, MuzzleTaper = 0.5f, EarLength = 0.08f, EarWidth = 0.08f, EarSplay = 0.3f,
            TailLength = 0.1f, TailThickness = 0.08f,
            BodyColor = new(106, 72, 48, 255), BellyColor = new(96, 64, 42, 255), TailColor = new(106, 72, 48, 255),
            LowerLegColor = new(90, 60, 40, 255), HoofColor = new(62, 44, 32, 255),
            MuzzleColor = new(184, 148, 108, 255),
        };
        // A LegSplay of 1.0 tilts the upper legs outward by about 57 degrees, and Compose turns
        // the lower legs back by the same angle so that they stand upright. PlantFeet therefore
        // counts only cos(1.0), about 0.54, of the upper leg as height. NeckAngle and EarLength
        // are written as 0 because their defaults are not.
        yield return new RigProfile
        {
            Name = RigNames.Crocodile,
            Hooves = false, Fangs = true, Ridges = true,
            BodyLength = 1.5f, BodyHeight = 0.32f, BodyWidth = 0.55f, LegLength = 0.16f, LegThickness = 0.06f, LegSplay = 1.0f,
            NeckLength = 0.22f, NeckThickness = 0.15f, NeckAngle = 0f, HeadLength = 0.75f, HeadSize = 0.18f,
            HeadDown = 0.05f, MuzzleTaper = 0.45f, EarLength = 0f,
            TailLength = 1.6f, TailThickness = 0.15f, TailAngle = 0.12f,
            BodyColor = new(74, 112, 60, 255), BellyColor = new(196, 200, 140, 255), TailColor = new(74, 112, 60, 255),
            LowerLegColor = new(68, 102, 56, 255), HoofColor = new(60, 90, 50, 255),
            MuzzleColor = new(80, 118, 64, 255), EyeColor = new(196, 166, 48, 255),
        };
    }
}
