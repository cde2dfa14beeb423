/*
 * Grows plants and rocks from seeded sizes, angles and tints, mainly as tapered cylinders and
 * roughened spheres. The tree and bush methods read the builder's Detail, where 0 is the fullest
 * form and higher values leave parts out. TreeOak and Bush still make the random draws for a blob
 * they skip, so the remaining blobs keep their places and colours from one level to the next. Both
 * mushroom methods go through Mushroom, which adds spots only on request.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Props;

/// <summary>Trees, bushes, rocks and mushrooms.</summary>
internal static class NatureProps
{
    private static readonly Color Bark = new(112, 80, 56, 255);
    private static readonly Color PineGreen = new(52, 118, 72, 255);
    private static readonly Color OakGreen = new(96, 158, 66, 255);
    private static readonly Color BushGreen = new(74, 142, 62, 255);
    private static readonly Color Stone = new(136, 134, 140, 255);
    private static readonly Color Moss = new(104, 138, 78, 255);
    private static readonly Color Stem = new(238, 228, 206, 255);

    // Trees are most of a scene's triangles, so their far versions also lose parts, not only facets.
    public static void TreePine(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        float height = 4.5f + rng.NextSingle() * 2.5f;
        // Radii are written for a tree 6 high and scaled by this, from 0.75 to about 1.17.
        float k = height / 6f;
        var root = RY(rng.NextSingle() * MathF.Tau) * RZ((rng.NextSingle() - 0.5f) * 0.06f) * t;
        // The trunk ends at 0.32 of the height, inside the lowest tier, which starts at 0.18. Its
        // bottom faces the ground, so that cap is left out.
        mb.Cylinder(root, 0.2f * k, 0.14f * k, height * 0.32f, 6, ColorMath.Vary(Bark, rng, 0.08f), bottomCap: false);
        var green = ColorMath.Vary(PineGreen, rng, 0.1f);
        int tiers = mb.Detail == 2 ? 3 : 4;
        for (int i = 0; i < tiers; i++)
        {
            // Runs from 0 at the lowest tier to 1 at the top, so tiers must stay above 1 or this
            // divides by zero. At height 6 the first tier starts at 1.08 with radius 1.7 and the
            // last at 4.68 with radius 0.65. The tip ends at 1.14 times the height, about 6.84.
            float f = i / (float)(tiers - 1);
            float y = height * (0.18f + 0.6f * f);
            float radius = (1.7f - 1.05f * f) * k;
            var tier = RY(rng.NextSingle() * MathF.Tau) * T(0, y, 0) * root;
            mb.Cylinder(tier, radius, 0f, height * (0.42f - 0.06f * f), 7, ColorMath.Scale(green, 0.88f + 0.2f * f),
                ColorMath.Scale(green, 0.6f), bottomCap: mb.Detail == 0);
        }
    }

    public static void TreeOak(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        float k = 0.85f + rng.NextSingle() * 0.35f;
        var root = RY(rng.NextSingle() * MathF.Tau) * S(k) * t;
        var bark = ColorMath.Vary(Bark, rng, 0.08f);
        mb.Cylinder(root, 0.32f, 0.22f, 2.6f, 7, bark, bottomCap: false);
        // The branches take no random draws, so leaving them out doesn't disturb the crown that
        // follows.
        if (mb.Detail == 0)
        {
            mb.Cylinder(RZ(0.8f) * T(0.1f, 1.8f, 0) * root, 0.12f, 0.07f, 1.3f, 5, bark);
            mb.Cylinder(RX(-0.7f) * T(0, 2.0f, 0.05f) * root, 0.11f, 0.06f, 1.2f, 5, bark);
        }
        var green = ColorMath.Vary(OakGreen, rng, 0.1f);
        int blobs = 3 + rng.Next(2);
        // With four blobs, level 1 drops the last and coarser levels keep only the first.
        int shown = mb.Detail switch { 0 => blobs, 1 => 3, _ => 1 };
        // The crown keeps an icosahedron even at the coarsest level; smaller blobs go first.
        mb.Sphere(S(1f, 0.85f, 1f) * T(0, 3.9f, 0) * root, 1.75f, 1 + mb.Detail / 2, green, 0.14f, rng.Next());
        for (int i = 0; i < blobs; i++)
        {
            // Even spacing plus up to 0.6 radians of jitter; three blobs are about 2.1 apart, so
            // they cannot swap order.
            float a = MathF.Tau * i / blobs + rng.NextSingle() * 0.6f;
            float r = 1.2f + rng.NextSingle() * 0.4f;
            var at = T(MathF.Cos(a) * 1.3f, 3.3f + rng.NextSingle() * 1.1f, MathF.Sin(a) * 1.3f);
            var shade = ColorMath.Vary(green, rng, 0.08f);
            // Drawn before the test below, so a hidden blob uses up as much randomness as a
            // visible one. Moving it inside the condition would change the later blobs between
            // levels.
            int seed = rng.Next();
            if (i < shown) mb.Sphere(S(1f, 0.85f, 1f) * at * root, r * (mb.Detail == 0 ? 1f : 1.12f), 1, shade, 0.16f, seed);
        }
    }

    public static void Bush(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var green = ColorMath.Vary(BushGreen, rng, 0.1f);
        int blobs = 3 + rng.Next(2);
        int shown = mb.Detail switch { 0 => blobs, 1 => 2, _ => 1 };
        bool berries = rng.Next(3) == 0;
        for (int i = 0; i < blobs; i++)
        {
            float a = MathF.Tau * i / blobs + rng.NextSingle();
            float r = 0.45f + rng.NextSingle() * 0.3f;
            // The centre is at 0.75 of the radius and the squashed half height is 0.8, so a blob
            // dips slightly into the ground instead of hovering.
            var at = T(MathF.Cos(a) * 0.45f, r * 0.75f, MathF.Sin(a) * 0.45f) * t;
            var shade = ColorMath.Vary(green, rng, 0.08f);
            int seed = rng.Next();
            // The first blob grows by a quarter only when others are dropped, to make up for the
            // lost bulk.
            if (i < shown) mb.Sphere(S(1f, 0.8f, 1f) * at, r * (i == 0 && shown < blobs ? 1.25f : 1f), 1, shade, 0.18f, seed);
            if (!berries) continue;
            for (int b = 0; b < 3; b++)
            {
                float ba = rng.NextSingle() * MathF.Tau;
                var p = new Vector3(MathF.Cos(ba) * r * 0.85f, r * (0.2f + rng.NextSingle() * 0.5f), MathF.Sin(ba) * r * 0.85f);
                mb.Sphere(T(p) * at, 0.07f, 0, new Color(206, 40, 52, 255));
            }
        }
    }

    public static void Rock(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        float size = 0.6f + rng.NextSingle() * 0.8f;
        var stone = ColorMath.Vary(Stone, rng, 0.1f);
        var main = RY(rng.NextSingle() * MathF.Tau) * t;
        // The centre is 0.3 of size above ground and the half height 0.7, so about 0.4 is buried.
        // Integer division requests 1 at Detail 0 and 1, but 2 at Detail 2.
        mb.Sphere(S(1.25f, 0.7f, 1f) * T(0, size * 0.3f, 0) * main, size, 1 + mb.Detail / 2, stone, 0.22f, rng.Next());
        mb.Sphere(S(1.1f, 0.35f, 0.9f) * T(0, size * 0.62f, 0) * main, size * 0.8f, 0, ColorMath.Vary(Moss, rng, 0.1f), 0.1f, rng.Next());
        mb.Sphere(S(1f, 0.8f, 1.1f) * T(size * 1.2f, size * 0.15f, size * 0.4f) * main, size * 0.42f, 1,
            ColorMath.Scale(stone, 0.92f), 0.25f, rng.Next());
    }

    public static void MushroomRed(MeshBuilder mb, in Matrix4x4 t, Random rng) =>
        Mushroom(mb, t, rng, new Color(214, 44, 40, 255), 0.62f, spots: true);

    public static void MushroomBrown(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var cap = ColorMath.Vary(new Color(150, 98, 58, 255), rng, 0.1f);
        Mushroom(mb, t, rng, cap, 0.42f, spots: false);
        // Shares the cap colour with the larger one, but Mushroom draws a new spin and lean for
        // it.
        Mushroom(mb, S(0.6f) * T(0.22f, 0, 0.1f) * t, rng, cap, 0.42f, spots: false);
    }

    // Collectables, so they are a touch oversized to read at a distance.
    private static void Mushroom(MeshBuilder mb, in Matrix4x4 t, Random rng, Color cap, float flatness, bool spots)
    {
        // A random spin, then a lean of at most 0.1 radians either way.
        var root = RY(rng.NextSingle() * MathF.Tau) * RZ((rng.NextSingle() - 0.5f) * 0.2f) * t;
        mb.Cylinder(root, 0.09f, 0.07f, 0.3f, 7, Stem);
        mb.Cylinder(T(0, 0.27f, 0) * root, 0.24f, 0.2f, 0.04f, 9, new Color(226, 210, 180, 255));
        var capAt = S(1f, flatness, 1f) * T(0, 0.29f, 0) * root;
        mb.Sphere(capAt, 0.27f, 1, cap);
        if (!spots) return;
        for (int i = 0; i < 7; i++)
        {
            // Indexes 0 to 5 form a ring of six, 60 degrees apart plus jitter. Index 6 is the spot
            // near the top, which the halved horizontal part below sets about 27 degrees off
            // centre.
            float a = MathF.Tau * i / 6f + rng.NextSingle() * 0.4f;
            float up = i == 6 ? 1f : 0.55f;
            var n = Vector3.Normalize(new Vector3(MathF.Cos(a) * (1 - up * 0.5f), up, MathF.Sin(a) * (1 - up * 0.5f)));
            // The spot sits on the squashed dome and faces along its normal (inverse of the squash).
            var p = Vector3.Transform(n * 0.262f, capAt);
            // Dividing by the squash tilts the normal upright as the dome flattens. It goes
            // through root and not capAt, which would apply the squash a second time.
            var normal = Vector3.Normalize(Vector3.TransformNormal(n / new Vector3(1f, flatness, 1f), root));
            // The spot starts at radius 0.262, just under the cap's 0.27, so its missing bottom is
            // out of sight.
            mb.Cylinder(Align(normal) * T(p), 0.055f, 0.045f, 0.02f, 6, Color.RayWhite, bottomCap: false);
        }
    }
}
