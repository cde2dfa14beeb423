using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Props;

/// <summary>Pick-ups and guidance: potions, sign posts, arrows, flags, the finish line.</summary>
internal static class MarkerProps
{
    private static readonly Color Post = new(124, 90, 60, 255);
    private static readonly Color Board = new(226, 196, 146, 255);
    private static readonly Color Gold = new(255, 196, 40, 255);
    private static readonly Color Outline = new(58, 34, 8, 255);
    private static readonly Color Pole = new(216, 218, 224, 255);

    private static readonly Color[] PotionColors =
    [
        new(214, 60, 196, 255), new(60, 196, 226, 255), new(110, 214, 80, 255), new(236, 88, 70, 255),
    ];

    /// <summary>
    /// The single draw picks the liquid, and the glass tint is mixed from it, so flask and contents
    /// match.
    /// </summary>
    public static void Potion(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var liquid = PotionColors[rng.Next(PotionColors.Length)];
        var glass = ColorMath.Mix(liquid, Color.White, 0.6f);
        // A round flask: liquid up to the shoulder, clear glass above it.
        Span<LoftRing> flask =
        [
            new(0f, 0.1f, 0.1f, liquid),
            new(0.06f, 0.165f, 0.165f, liquid),
            new(0.17f, 0.165f, 0.165f, ColorMath.Scale(liquid, 1.1f)),
            new(0.26f, 0.09f, 0.09f, glass),
            new(0.3f, 0.05f, 0.05f, glass),
            new(0.37f, 0.055f, 0.055f, glass),
        ];
        // The rings are stacked along the loft's Z axis; the quarter turn sends +Z to +Y and
        // stands the flask upright.
        mb.Loft(RX(-MathF.PI / 2) * t, flask, 8);
        // The stopper starts at 0.36, just under the rim at 0.37, so no gap shows at the neck.
        mb.Cylinder(T(0, 0.36f, 0) * t, 0.05f, 0.06f, 0.08f, 7, new Color(170, 120, 76, 255));
        // The glint's centre is about 0.153 from the axis, just inside the 0.165 wall, so only its
        // outer part shows.
        mb.Sphere(S(0.6f, 1f, 0.6f) * T(-0.08f, 0.15f, 0.13f) * t, 0.04f, 0, Color.White);
    }

    /// <summary>A plain white ball; the skill that shows it scales and tints it.</summary>
    public static void SkillBlast(MeshBuilder mb, in Matrix4x4 t, Random rng) => mb.Sphere(t, 0.5f, 1, Color.White);

    public static void WayPost(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        var wood = ColorMath.Vary(Post, rng, 0.08f);
        mb.Cylinder(t, 0.09f, 0.08f, 2.3f, 6, wood);
        mb.Cylinder(T(0, 2.3f, 0) * t, 0.09f, 0f, 0.15f, 6, wood);
        // The upper board points to -X for every seed; only the lower one has a random heading,
        // either 160 or 25 degrees.
        SignBoard(mb, RY(Deg(-90)) * T(0, 1.95f, 0) * t, ColorMath.Vary(Board, rng, 0.05f));
        SignBoard(mb, RY(Deg(rng.Next(2) == 0 ? 160 : 25)) * T(0, 1.55f, 0) * t, ColorMath.Vary(Board, rng, 0.05f));
    }

    /// <summary>
    /// The guide arrow: gold, drawn unlit (see <see cref="PropLibrary.IsEmissive"/>) so it reads the
    /// same from every side and at every hour, round a thinner, wider dark copy whose rim shows on
    /// both faces as an outline.
    /// </summary>
    public static void Arrow(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float thick = 0.18f, rim = 0.06f;
        ArrowShape(mb, t, thick, 0f, Gold);
        ArrowShape(mb, t, thick * 0.5f, rim, Outline);
    }

    private static void ArrowShape(MeshBuilder mb, in Matrix4x4 t, float thick, float grow, Color color)
    {
        mb.Box(T(0, 0, -0.4f) * t, new Vector3(0.38f + 2f * grow, thick, 1.0f + grow), color);
        // The head grows about its incentre, so its rim is the same width on all three sides.
        var incentre = new Vector3(0f, 0f, 0.386f);
        float scale = (0.286f + grow) / 0.286f;
        Prism(mb, t, incentre + (new Vector3(-0.5f, 0, 0.1f) - incentre) * scale, incentre + (new Vector3(0.5f, 0, 0.1f) - incentre) * scale,
            incentre + (new Vector3(0, 0, 0.95f) - incentre) * scale, thick, color);
    }

    /// <summary>
    /// The hunt's mark over prey: a white pin (a disc with its point down at the creature) on a dark
    /// rim, lying in the XZ plane with the point towards +Z, to be tinted in prey's colour.
    /// </summary>
    public static void PreyMark(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float thick = 0.16f, rim = 0.07f;
        PinShape(mb, t, thick, 0f, Color.White);
        PinShape(mb, t, thick * 0.5f, rim, Outline);
    }

    private static void PinShape(MeshBuilder mb, in Matrix4x4 t, float thick, float grow, Color color)
    {
        mb.Cylinder(T(0, -thick / 2, -0.3f) * t, 0.42f + grow, 0.42f + grow, thick, 14, color);
        Prism(mb, t, new Vector3(-0.3f - grow, 0, -0.18f), new Vector3(0.3f + grow, 0, -0.18f), new Vector3(0, 0, 0.45f + grow * 1.5f), thick, color);
    }

    /// <summary>
    /// The hunt's mark over a hunter: a white warning triangle, point towards +Z (down at the
    /// creature once stood up), with a dark rim and a dark "!" on both faces, to be tinted in danger's colour.
    /// </summary>
    public static void PredatorMark(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float thick = 0.16f, rim = 0.07f;
        var incentre = new Vector3(0f, 0f, -0.18f);
        Vector3 a = new(-0.6f, 0, -0.55f), b = new(0.6f, 0, -0.55f), c = new(0, 0, 0.5f);
        Prism(mb, t, a, b, c, thick, Color.White);
        float scale = 1f + rim / 0.33f;
        Prism(mb, t, incentre + (a - incentre) * scale, incentre + (b - incentre) * scale, incentre + (c - incentre) * scale, thick * 0.5f, Outline);
        // The "!" stands proud of both faces; its dot is nearer the point.
        mb.Box(T(0, 0, -0.33f) * t, new Vector3(0.11f, thick * 1.3f, 0.26f), Outline);
        mb.Box(T(0, 0, -0.08f) * t, new Vector3(0.11f, thick * 1.3f, 0.1f), Outline);
    }

    public static void Flag(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float height = 3.2f;
        mb.Cylinder(t, 0.06f, 0.05f, height, 6, Pole);
        mb.Sphere(T(0, height + 0.06f, 0) * t, 0.1f, 1, Gold);
        var cloth = rng.Next(2) == 0 ? new Color(222, 52, 52, 255) : new Color(52, 110, 222, 255);
        // Three panels with a gentle zig-zag read as cloth in the wind.
        const int panels = 3;
        const float length = 1.3f, drop = 0.85f;
        for (int i = 0; i < panels; i++)
        {
            // The cloth is cut at 0, 0.43, 0.87 and 1.3; the 0.05 added below starts it at the
            // pole's surface.
            float x0 = length * i / panels, x1 = length * (i + 1) / panels;
            // Even panels run from 0 to 0.12 and odd ones back again, so each panel starts where
            // the last ended and the cloth has no gaps.
            float z0 = (i % 2 == 0 ? 0f : 0.12f), z1 = (i % 2 == 0 ? 0.12f : 0f);
            var shade = ColorMath.Scale(cloth, i % 2 == 0 ? 1f : 0.86f);
            var a = Vector3.Transform(new Vector3(x0 + 0.05f, height - 0.05f, z0), t);
            var b = Vector3.Transform(new Vector3(x1 + 0.05f, height - 0.05f, z1), t);
            var c = Vector3.Transform(new Vector3(x1 + 0.05f, height - 0.05f - drop, z1), t);
            var d = Vector3.Transform(new Vector3(x0 + 0.05f, height - 0.05f - drop, z0), t);
            mb.AddQuad(a, b, c, d, shade);
            // The same corners in reverse order give the back face, so the cloth shows from both
            // sides.
            mb.AddQuad(a, d, c, b, shade);
        }
    }

    /// <summary>
    /// The gate spans X from -3 to 3 and is crossed along Z.
    /// </summary>
    public static void FinishLine(MeshBuilder mb, in Matrix4x4 t, Random rng)
    {
        const float half = 3f, height = 3.6f;
        for (int s = -1; s <= 1; s += 2)
        {
            mb.Cylinder(T(s * half, 0, 0) * t, 0.12f, 0.1f, height, 6, Pole);
            mb.Sphere(T(s * half, height + 0.08f, 0) * t, 0.16f, 1, Gold);
        }
        const int columns = 12, rows = 2;
        // The banner hangs from 3.5 down to 2.7, which is the headroom beneath it.
        const float bannerHeight = 0.8f, top = height - 0.1f;
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            float x0 = -half + 2 * half * c / columns, x1 = -half + 2 * half * (c + 1) / columns;
            // Rows count downwards: row 0 covers 3.1 to 3.5 and row 1 covers 2.7 to 3.1.
            float y1 = top - bannerHeight * r / rows, y0 = top - bannerHeight * (r + 1) / rows;
            // Stepping one column or row flips the parity of the sum, which makes the checks
            // alternate.
            var color = (c + r) % 2 == 0 ? new Color(30, 30, 34, 255) : new Color(246, 246, 246, 255);
            var a = Vector3.Transform(new Vector3(x0, y0, 0), t);
            var b = Vector3.Transform(new Vector3(x1, y0, 0), t);
            var cc = Vector3.Transform(new Vector3(x1, y1, 0), t);
            var d = Vector3.Transform(new Vector3(x0, y1, 0), t);
            mb.AddQuad(a, b, cc, d, color);
            mb.AddQuad(a, d, cc, b, color);
        }
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < 2; r++)
        {
            // Adding 0.5 gives the square's centre, -2.75 for column 0. The rows lie at Z -0.25
            // and 0.25, raised 0.04 so they don't flicker against flat ground.
            float x = -half + 2 * half * (c + 0.5f) / columns;
            var color = (c + r) % 2 == 0 ? new Color(246, 246, 246, 255) : new Color(30, 30, 34, 255);
            mb.Quad(T(x, 0.04f, (r - 0.5f) * 0.5f) * t, new Vector2(2 * half / columns, 0.5f), color);
        }
    }

    /// <summary>
    /// The frame's origin is on the post's axis and the board points along +Z, covering 0.05 to
    /// 0.85 before the tip.
    /// </summary>
    private static void SignBoard(MeshBuilder mb, in Matrix4x4 at, Color board)
    {
        mb.Box(T(0, 0, 0.45f) * at, new Vector3(0.08f, 0.26f, 0.8f), board);
        // The quarter turn stands the flat triangle on edge: its 0.34 width becomes height, and
        // its 0.08 thickness matches the board.
        Prism(mb, RZ(MathF.PI / 2) * T(0, 0, 0.85f) * at,
            new Vector3(-0.17f, 0, 0f), new Vector3(0.17f, 0, 0f), new Vector3(0, 0, 0.2f), 0.08f, board);
    }

    /// <summary>A flat triangle (in the XZ plane) extruded by <paramref name="thick"/> along Y.</summary>
    private static void Prism(MeshBuilder mb, in Matrix4x4 t, Vector3 a, Vector3 b, Vector3 c, float thick, Color color)
    {
        var up = new Vector3(0, thick / 2, 0);
        Span<Vector3> top = [Vector3.Transform(a + up, t), Vector3.Transform(b + up, t), Vector3.Transform(c + up, t)];
        Span<Vector3> low = [Vector3.Transform(a - up, t), Vector3.Transform(b - up, t), Vector3.Transform(c - up, t)];
        // The centroid at half thickness lies inside the solid and gives AddOutward its reference
        // for facing, so top and bottom can list their corners in the same order.
        var centre = Vector3.Transform((a + b + c) / 3f, t);
        mb.AddOutward(top[0], top[1], top[2], centre, color);
        mb.AddOutward(low[0], low[1], low[2], centre, ColorMath.Scale(color, 0.8f));
        for (int i = 0; i < 3; i++)
        {
            // Wraps from 2 back to 0 to close the last side; each side is two triangles.
            int j = (i + 1) % 3;
            var shade = ColorMath.Scale(color, 0.9f);
            mb.AddOutward(top[i], top[j], low[j], centre, shade);
            mb.AddOutward(top[i], low[j], low[i], centre, shade);
        }
    }
}
