/*
 * Builds the recipes for the animal icons and paints the heads behind them. All pairs a sprite
 * name with a drawing method, which runs only when its recipe is painted. The drawing methods
 * compose shapes around the mirror axis x = 0, with y growing downwards, and usually place one
 * side and mirror it. Painting is back to front: IconKit.Sticker lays the backing for the whole
 * silhouette, then the fills cover it, so the order of calls decides what hides what.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>Quest target icons of animals: friendly front-facing heads (the crocodile in profile).</summary>
internal static class AnimalIconRecipes
{
    private const int Size = 128;

    /// <summary>
    /// An iterator, so the recipes are created as the caller enumerates, and a second enumeration
    /// creates them again. The drawing methods are passed as delegates and not called here.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return SpriteRecipe.Icon(SpriteNames.IconRabbit, Size, Rabbit);
        // The upper antler tines reach about y = -0.965 (-0.92 less the 0.045 stroke), near the
        // edge before any outline is added, hence the larger extent.
        yield return SpriteRecipe.Icon(SpriteNames.IconDeer, Size, Deer, extent: 1.08f);
        yield return SpriteRecipe.Icon(SpriteNames.IconChicken, Size, Chicken);
        yield return SpriteRecipe.Icon(SpriteNames.IconSheep, Size, Sheep);
        yield return SpriteRecipe.Icon(SpriteNames.IconWolf, Size, Wolf);
        yield return SpriteRecipe.Icon(SpriteNames.IconBoar, Size, Boar);
        yield return SpriteRecipe.Icon(SpriteNames.IconBear, Size, Bear);
        yield return SpriteRecipe.Icon(SpriteNames.IconCrocodile, Size, Crocodile, extent: 1.14f);
    }

    /// <summary>
    /// Turns a shape about the given pivot. Callers mirror the result afterwards, so the two sides
    /// lean opposite ways.
    /// </summary>
    private static Shape Tilted(Shape s, float x, float y, float angle) => s.Rotated(new Vector2(x, y), angle);

    /// <summary>
    /// Mirrored to both cheeks at 0.45 opacity, so it has to follow the head fill whose colour
    /// shows through it.
    /// </summary>
    private static void Blush(SpriteCanvas c, float dx, float y, float r) =>
        c.Fill(Shapes.Circle(dx, y, r).Symmetric(), Palette.Rgb(0xFF7A9A, 0.45f));

    private static void Rabbit(SpriteCanvas c)
    {
        // The ear spans y from -0.92 to -0.08, and the pivot at -0.2 lies near its base. The inner
        // ear uses the same pivot and angle, which keeps it aligned inside the outer one.
        var ear = Tilted(Shapes.Ellipse(0.25f, -0.5f, 0.16f, 0.42f), 0.25f, -0.2f, 0.2f).Symmetric();
        var innerEar = Tilted(Shapes.Ellipse(0.25f, -0.47f, 0.07f, 0.3f), 0.25f, -0.2f, 0.2f).Symmetric();
        var head = Shapes.Ellipse(0, 0.32f, 0.58f, 0.5f);
        IconKit.Sticker(c, ear.Union(head));
        var fur = Palette.Vertical(0xE6D6C8, 0xB89F8A);
        c.Fill(ear, fur);
        c.Fill(innerEar, Palette.Rgb(0xF7A8BC));
        // Comes after the ears so that the head, whose top is at y = -0.18, hides their lower
        // ends.
        c.Fill(head, fur);
        // Radius 0.16 at x = 0.12 crosses the axis by 0.04, so the mirrored circles merge into one
        // muzzle.
        c.Fill(Shapes.Circle(0.12f, 0.5f, 0.16f).Symmetric(), Palette.Rgb(0xFFF8F0));
        c.Fill(Shapes.Ellipse(0, 0.38f, 0.08f, 0.055f), Palette.Rgb(0xF2708F));
        IconKit.Eyes(c, 0.25f, 0.2f, 0.085f);
        Blush(c, 0.4f, 0.44f, 0.08f);
    }

    private static void Deer(SpriteCanvas c)
    {
        var beam = Shapes.Segment(0.2f, -0.38f, 0.42f, -0.88f, 0.055f);
        // Both tines start on the beam's centre line: at y = -0.62 the beam is at x = 0.2 + 0.22 *
        // 0.48, about 0.3, and at y = -0.75 about 0.36. Moving the beam means recomputing these
        // starts.
        var tine = Shapes.Segment(0.3f, -0.62f, 0.62f, -0.72f, 0.05f).Union(Shapes.Segment(0.36f, -0.75f, 0.2f, -0.92f, 0.045f));
        var antlers = beam.Union(tine).Symmetric();
        var ear = Tilted(Shapes.Ellipse(0.55f, -0.22f, 0.24f, 0.11f), 0.55f, -0.22f, -0.45f).Symmetric();
        var head = Shapes.Ellipse(0, 0.12f, 0.42f, 0.55f).SmoothUnion(Shapes.Ellipse(0, 0.45f, 0.3f, 0.3f), 0.1f);
        IconKit.Sticker(c, antlers.Union(ear).Union(head));
        // The gradient's range follows the antlers' own height, so both colours show on them.
        c.Fill(antlers, Palette.Vertical(0x9A6A40, 0x6B4424, -0.95f, -0.3f));
        var fur = Palette.Vertical(0xD79A58, 0xA86B33);
        c.Fill(ear, fur);
        // Tilted by the same -0.45 as the outer ear to stay parallel with it, and painted before
        // the head, which covers the inner ends.
        c.Fill(Tilted(Shapes.Ellipse(0.57f, -0.22f, 0.13f, 0.05f), 0.57f, -0.22f, -0.45f).Symmetric(), Palette.Rgb(0xF5C7A6));
        c.Fill(head, fur);
        c.Fill(Shapes.Ellipse(0, 0.52f, 0.24f, 0.2f), Palette.Rgb(0xF5E2CA));
        c.Fill(Shapes.Ellipse(0, 0.45f, 0.11f, 0.075f), Palette.Ink);
        // The middle spot joins after the mirroring because it already sits on the axis.
        c.Fill(Shapes.Circle(0.1f, -0.22f, 0.045f).Symmetric().Union(Shapes.Circle(0, -0.3f, 0.04f)), Palette.Rgb(0xFFF1DC, 0.9f));
        IconKit.Eyes(c, 0.2f, 0.06f, 0.08f);
    }

    private static void Chicken(SpriteCanvas c)
    {
        var comb = Shapes.Union(Shapes.Circle(-0.2f, -0.56f, 0.14f), Shapes.Circle(0, -0.66f, 0.17f), Shapes.Circle(0.2f, -0.56f, 0.14f));
        var wing = Shapes.Ellipse(0.6f, 0.32f, 0.16f, 0.26f).Symmetric();
        var body = Shapes.Circle(0, 0.1f, 0.62f);
        var beak = Shapes.Polygon(-0.16f, 0.1f, 0.16f, 0.1f, 0, 0.34f).Grow(0.03f);
        var wattle = Shapes.Ellipse(0, 0.44f, 0.08f, 0.12f);
        // Beak and wattle are left out because they lie inside the body circle, which reaches down
        // to y = 0.72. The beak therefore gets an outline of its own below.
        IconKit.Sticker(c, comb.Union(wing).Union(body));
        var red = Palette.Vertical(0xFF5A5A, 0xD22E3C, -0.8f, -0.4f);
        c.Fill(comb, red);
        var feathers = Palette.Vertical(0xFFFFFF, 0xE2DCE8);
        c.Fill(wing, Palette.Vertical(0xF4F0F6, 0xCFC7D6));
        c.Fill(body, feathers);
        c.Fill(wattle, Palette.Vertical(0xFF5A5A, 0xD22E3C, 0.3f, 0.56f));
        // Follows the wattle, whose top the beak overlaps, and precedes the beak's fill so that
        // the fill lands on top of the outline.
        c.Outline(beak, Palette.Ink, 0.04f);
        c.Fill(beak, Palette.Vertical(0xFFC23A, 0xF08A1A, 0.1f, 0.36f));
        IconKit.Eyes(c, 0.25f, -0.06f, 0.085f);
        Blush(c, 0.42f, 0.16f, 0.08f);
    }

    private static void Sheep(SpriteCanvas c)
    {
        // Eight puffs around the rim and one in the middle.
        var puffs = new Shape[9];
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees clockwise from the top: i = 0 gives (0, -0.45) and i = 2 gives
            // (0.55, 0.05).
            float a = i * MathF.PI / 4;
            puffs[i] = Shapes.Circle(0.55f * MathF.Sin(a), 0.05f - 0.5f * MathF.Cos(a), 0.28f);
        }

        // Fills the hole the rim puffs leave, since they reach inwards only to about 0.2 to 0.3
        // from the centre.
        puffs[8] = Shapes.Circle(0, 0.05f, 0.5f);
        var wool = Shapes.Union(puffs);
        var ear = Tilted(Shapes.Ellipse(0.46f, 0.02f, 0.21f, 0.09f), 0.46f, 0.02f, 0.35f).Symmetric();
        var face = Shapes.Ellipse(0, 0.2f, 0.3f, 0.4f);
        IconKit.Sticker(c, wool.Union(ear));
        c.Fill(wool, Palette.Vertical(0xFFFFFF, 0xDCD5E2));
        // The ears end near x = 0.67 while the wool reaches 0.83, so the sticker's silhouette does
        // not edge them and they need this outline, painted over the wool.
        c.Outline(ear, Palette.Ink, 0.04f);
        c.Fill(ear, Palette.Rgb(0x4E434B));
        c.Outline(face, Palette.Ink, 0.04f);
        c.Fill(face, Palette.Vertical(0x62565E, 0x3D3339, -0.2f, 0.6f));
        var tuft = Shapes.Union(Shapes.Circle(-0.12f, -0.2f, 0.15f), Shapes.Circle(0.12f, -0.2f, 0.15f), Shapes.Circle(0, -0.28f, 0.15f));
        // Painted after the face so the wool hangs over the forehead: the face starts at y = -0.2
        // and the tuft reaches down to -0.05.
        c.Fill(tuft, Palette.Vertical(0xFFFFFF, 0xE8E2EC, -0.45f, -0.05f));
        c.Fill(Shapes.Circle(0.12f, 0.12f, 0.085f).Symmetric(), Palette.White);
        // The pupil sits 0.02 below the centre of the white and still fits: its lower edge is at
        // 0.19, the white's at 0.205.
        c.Fill(Shapes.Circle(0.12f, 0.14f, 0.05f).Symmetric(), Palette.Ink);
        c.Fill(Shapes.Ellipse(0, 0.42f, 0.07f, 0.04f), Palette.Rgb(0xE58FA5));
    }

    private static void Wolf(SpriteCanvas c)
    {
        var ear = Shapes.Polygon(0.62f, -0.18f, 0.5f, -0.84f, 0.12f, -0.48f).Grow(0.04f).Symmetric();
        var innerEar = Shapes.Polygon(0.5f, -0.3f, 0.45f, -0.66f, 0.25f, -0.46f).Symmetric();
        var cheek = Shapes.Polygon(0.5f, -0.05f, 0.8f, 0.25f, 0.42f, 0.34f).Grow(0.03f).Symmetric();
        // Skull and muzzle blend smoothly, but the cheeks join by a plain union, which keeps their
        // points sharp.
        var head = Shapes.Ellipse(0, -0.02f, 0.6f, 0.52f).SmoothUnion(Shapes.Ellipse(0, 0.4f, 0.3f, 0.3f), 0.15f).Union(cheek);
        IconKit.Sticker(c, ear.Union(head));
        var fur = Palette.Vertical(0xA4ADB8, 0x6C7582);
        c.Fill(ear, fur);
        c.Fill(innerEar, Palette.Rgb(0x4A4350));
        c.Fill(head, fur);
        // The wedge rises from the muzzle to a point at y = -0.3, between the eyes, and the smooth
        // union softens where the two meet.
        var mask = Shapes.Ellipse(0, 0.42f, 0.28f, 0.24f).SmoothUnion(Shapes.Polygon(-0.1f, 0.2f, 0.1f, 0.2f, 0, -0.3f), 0.12f);
        c.Fill(mask, Palette.Rgb(0xE6EAEE));
        c.Fill(Shapes.Ellipse(0, 0.28f, 0.12f, 0.085f), Palette.Ink);
        c.Fill(Shapes.Circle(0.24f, -0.05f, 0.1f).Symmetric(), Palette.Rgb(0xFFC53D));
        c.Fill(Shapes.Circle(0.24f, -0.04f, 0.055f).Symmetric(), Palette.Ink);
        // Mirroring puts both glints on the nose side of their pupils, at x = 0.22 and -0.22.
        c.Fill(Shapes.Circle(0.22f, -0.07f, 0.022f).Symmetric(), Palette.White);
    }

    private static void Boar(SpriteCanvas c)
    {
        var ear = Shapes.Polygon(0.55f, -0.28f, 0.64f, -0.78f, 0.22f, -0.5f).Grow(0.04f).Symmetric();
        var bristles = Shapes.Polygon(-0.14f, -0.48f, -0.06f, -0.74f, 0, -0.56f, 0.06f, -0.76f, 0.14f, -0.48f);
        var head = Shapes.Ellipse(0, 0.02f, 0.64f, 0.56f);
        var tusk = Shapes.Polygon(0.22f, 0.38f, 0.44f, 0.0f, 0.34f, 0.34f).Grow(0.03f).Symmetric();
        var snout = Shapes.Ellipse(0, 0.34f, 0.3f, 0.22f);
        IconKit.Sticker(c, ear.Union(bristles).Union(head).Union(tusk));
        // Goes before the head, whose top near y = -0.54 hides the bristles' base at -0.48.
        c.Fill(bristles, Palette.Rgb(0x4A2E1C));
        var hide = Palette.Vertical(0x98654A, 0x65402A);
        c.Fill(ear, hide);
        c.Fill(Shapes.Polygon(0.5f, -0.34f, 0.56f, -0.62f, 0.32f, -0.48f).Symmetric(), Palette.Rgb(0xD39B84));
        c.Fill(head, hide);
        c.Outline(snout, Palette.Ink, 0.04f);
        c.Fill(snout, Palette.Vertical(0xF0B09A, 0xC97D68, 0.1f, 0.56f));
        c.Fill(Shapes.Ellipse(0.1f, 0.34f, 0.05f, 0.075f).Symmetric(), Palette.Rgb(0x5A2E2A));
        // The tusks start at x = 0.22, over the snout's 0.3 half-width, so they are outlined and
        // filled after it.
        c.Outline(tusk, Palette.Ink, 0.035f);
        c.Fill(tusk, Palette.Vertical(0xFFFBF0, 0xE5D8C0, 0, 0.4f));
        IconKit.Eyes(c, 0.26f, -0.1f, 0.075f);
    }

    private static void Bear(SpriteCanvas c)
    {
        var ears = Shapes.Circle(0.48f, -0.46f, 0.23f).Symmetric();
        var head = Shapes.Circle(0, 0.08f, 0.66f);
        IconKit.Sticker(c, ears.Union(head));
        var fur = Palette.Vertical(0xAE7242, 0x7A4622);
        c.Fill(ears, fur);
        c.Fill(Shapes.Circle(0.48f, -0.46f, 0.12f).Symmetric(), Palette.Rgb(0xE2B084));
        c.Fill(head, fur);
        c.Fill(Shapes.Ellipse(0, 0.34f, 0.32f, 0.25f), Palette.Rgb(0xEED0A8));
        c.Fill(Shapes.Ellipse(0, 0.23f, 0.13f, 0.085f), Palette.Ink);
        // Starts at y = 0.28, inside the nose that ends at 0.315, so no gap shows between them.
        c.Fill(Shapes.Segment(0, 0.28f, 0, 0.4f, 0.025f), Palette.Ink);
        // Not mirrored: a single highlight left of the middle.
        c.Fill(Shapes.Ellipse(-0.04f, 0.2f, 0.04f, 0.022f), Palette.Rgb(0xFFFFFF, 0.6f));
        IconKit.Eyes(c, 0.26f, -0.04f, 0.085f);
    }

    /// <summary>In profile, facing right: a long jaw with a row of teeth and an eye on a bump.</summary>
    private static void Crocodile(SpriteCanvas c)
    {
        // Once grown, the skull's lower edge passes the jaw's upper edge at y = 0.07, so the two
        // unite without a gap. The mouth is only a line painted across them.
        var skull = Shapes.Polygon(-0.86f, -0.22f, -0.5f, -0.4f, 0.5f, -0.22f, 0.84f, -0.16f, 0.88f, 0.05f, -0.86f, 0.08f).Grow(0.06f);
        var jaw = Shapes.Polygon(-0.86f, 0.12f, 0.84f, 0.12f, 0.76f, 0.3f, -0.6f, 0.44f, -0.86f, 0.4f).Grow(0.05f);
        var eyeBump = Shapes.Circle(-0.4f, -0.46f, 0.21f);
        var nostril = Shapes.Circle(0.72f, -0.2f, 0.1f);
        var head = skull.Union(jaw).Union(eyeBump).Union(nostril);
        var teeth = new Shape[6];
        for (int i = 0; i < teeth.Length; i++)
        {
            // Runs from x = -0.4 to 0.7. Teeth 0.15 wide after growing, at a pitch of 0.22, leave
            // gaps of about 0.07.
            float x = -0.4f + i * 0.22f;
            teeth[i] = Shapes.Polygon(x - 0.06f, 0.08f, x + 0.06f, 0.08f, x, 0.22f).Grow(0.015f);
        }

        IconKit.Sticker(c, head);
        var scales = Palette.Vertical(0x86CC5E, 0x4E8F34, -0.6f, 0.5f);
        c.Fill(head, scales);
        // The box covers y from 0.26 to 0.54, and intersecting it with the jaw gives a pale strip
        // that follows the jaw's lower edge.
        c.Fill(jaw.Intersect(Shapes.Box(0, 0.4f, 1, 0.14f)), Palette.Rgb(0xD5E6A2));
        c.Fill(Shapes.Segment(-0.82f, 0.1f, 0.86f, 0.1f, 0.025f), Palette.Ink);
        // After the mouth line, so the teeth interrupt it.
        c.Fill(Shapes.Union(teeth), Palette.White);
        foreach (float x in new[] { -0.05f, 0.2f, 0.45f })
        {
            c.Fill(Shapes.Ellipse(x, -0.2f, 0.07f, 0.04f), Palette.Rgb(0x3F7A2A, 0.7f));
        }

        c.Fill(Shapes.Circle(0.74f, -0.22f, 0.035f), Palette.Ink);
        c.Fill(Shapes.Circle(-0.4f, -0.48f, 0.13f), Palette.Rgb(0xFFF2A0));
        c.Fill(Shapes.Ellipse(-0.38f, -0.48f, 0.04f, 0.1f), Palette.Ink);
        // The shrunken head keeps the gloss off the rim. It comes last and so also passes over the
        // eye and scales.
        c.Gloss(head.Grow(-0.05f), new Vector2(-0.3f, -1.0f), 0.8f, 0.25f);
    }
}
