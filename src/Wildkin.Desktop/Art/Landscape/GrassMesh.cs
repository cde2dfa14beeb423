using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Numerics;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// Grass tufts and flowers over a square of a terrain's grass, for the ground near the camera.
/// Each point of a world-aligned grid keeps its plant whichever square builds it, so squares
/// rebuilt as the camera moves never shuffle what was there. Tufts are three blades crossing over
/// a triangle, flowers a stem and a five-petal head facing up: both bend from the root in the wind,
/// and the shader sinks them into the ground with distance.
/// </summary>
internal static class GrassMesh
{
    /// <summary>Distance (m) between the grid points that may hold a plant.</summary>
    public const float Spacing = 0.85f;

    private static readonly ValueNoise Meadows = new(41);
    private static readonly Color StemGreen = new(84, 140, 58, 255);
    private static readonly Color Heart = new(250, 206, 64, 255);
    private static readonly Color[] Petals =
    [
        new(250, 250, 244, 255), new(255, 220, 70, 255), new(240, 130, 170, 255), new(176, 130, 226, 255), new(120, 170, 240, 255),
    ];

    /// <summary>Writes the plants of the square [x0, x0 + size) x [z0, z0 + size) into <paramref name="mb"/>.</summary>
    public static void Build(MeshBuilder mb, in TerrainField field, in TerrainColors colors, float x0, float z0, float size)
    {
        int i0 = (int)MathF.Floor(x0 / Spacing), j0 = (int)MathF.Floor(z0 / Spacing);
        int i1 = (int)MathF.Floor((x0 + size) / Spacing), j1 = (int)MathF.Floor((z0 + size) / Spacing);
        for (int j = j0; j <= j1; j++)
        for (int i = i0; i <= i1; i++)
        {
            float x = (i + Hash(i, j, 1)) * Spacing, z = (j + Hash(i, j, 2)) * Spacing;
            if (x < x0 || x >= x0 + size || z < z0 || z >= z0 + size || !OnGrass(field, colors, x, z)) continue;
            float y = field.Height(x, z);
            var ground = colors.Pick(y, NormalY(field, x, z), field.Path(x, z), x, z);
            float pick = Hash(i, j, 3);
            var root = new Vector3(x, y - 0.03f, z);
            mb.SwayFrom(T(root), 1f, LitShaderSource.SwayPerMetre, fromRoot: true);
            if (pick < (InMeadow(x, z) ? 0.35f : 0.02f))
                Flower(mb, root, Petals[(int)(Meadows.SampleUnit(x * 0.05f + 40f, z * 0.05f) * Petals.Length) % Petals.Length], Hash(i, j, 4));
            else if (pick < 0.85f) Tuft(mb, root, ground, Hash(i, j, 5), Hash(i, j, 6));
        }
        mb.StopSway();
    }

    /// <summary>Whether a point of the grass lies in a meadow: a patch where flowers grow thick, in the colour of their patch.</summary>
    public static bool InMeadow(float x, float z) => Meadows.SampleUnit(x * 0.09f, z * 0.09f) > 0.56f;

    /// <summary>Whether a point is on the grass, where plants grow.</summary>
    public static bool OnGrass(in TerrainField field, in TerrainColors colors, float x, float z) =>
        field.Contains(x, z) && colors.IsGrass(field.Height(x, z), NormalY(field, x, z), field.Path(x, z));

    private static void Tuft(MeshBuilder mb, Vector3 root, Color ground, float turn, float size)
    {
        float height = 0.2f + 0.2f * size, radius = 0.07f + 0.03f * size;
        float a0 = turn * MathF.Tau;
        Span<Vector3> corner = stackalloc Vector3[3];
        for (int k = 0; k < 3; k++) corner[k] = root + Around(a0 + k * MathF.Tau / 3f, radius);
        for (int k = 0; k < 3; k++)
        {
            // Each blade rises from one side and leans over to the other, its lit face towards where it
            // grows from: seen from any side, one or two blades face the eye.
            float across = a0 + (k + 0.5f) * MathF.Tau / 3f + MathF.PI;
            var tip = root + Around(across, radius * 1.6f) + new Vector3(0f, height * (0.75f + 0.125f * ((k + (int)(turn * 7f)) % 3)), 0f);
            // A shade lighter than the ground, so tufts read against it, each blade its own.
            var shade = ColorMath.Scale(ColorMath.Mix(ground, new Color(190, 214, 96, 255), 0.2f), 0.95f + 0.08f * k);
            AddUp(mb, corner[k], corner[(k + 1) % 3], tip, shade);
        }
    }

    private static void Flower(MeshBuilder mb, Vector3 root, Color petal, float turn)
    {
        float height = 0.22f + 0.12f * turn;
        var head = root + new Vector3(0f, height, 0f);
        float a0 = turn * MathF.Tau;
        for (int k = 0; k < 3; k++)
            mb.AddOutward(root + Around(a0 + k * MathF.Tau / 3f, 0.02f), root + Around(a0 + (k + 1) * MathF.Tau / 3f, 0.02f), head,
                root, StemGreen);
        // Petals cupped a little, so they catch the light from the side as well.
        var up = head + new Vector3(0f, 0.02f, 0f);
        for (int k = 0; k < 5; k++)
        {
            float a = a0 + k * MathF.Tau / 5f;
            var left = head + Around(a - 0.32f, 0.085f) + new Vector3(0f, 0.025f, 0f);
            var right = head + Around(a + 0.32f, 0.085f) + new Vector3(0f, 0.025f, 0f);
            AddUp(mb, head, left, right, ColorMath.Scale(petal, 0.94f + 0.03f * k));
        }
        AddUp(mb, up + Around(a0, 0.025f), up + Around(a0 + 2.1f, 0.025f), up + Around(a0 + 4.2f, 0.025f), Heart);
    }

    // A triangle facing the sky whatever order its corners come in.
    private static void AddUp(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, Color color) =>
        mb.AddOutward(a, b, c, (a + b + c) / 3f - Vector3.UnitY, color);

    private static Vector3 Around(float angle, float radius) => new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);

    private static float NormalY(in TerrainField field, float x, float z)
    {
        const float d = 0.4f;
        float dx = field.Height(x + d, z) - field.Height(x - d, z), dz = field.Height(x, z + d) - field.Height(x, z - d);
        return 2f * d / MathF.Sqrt(dx * dx + dz * dz + 4f * d * d);
    }

    private static float Hash(int i, int j, int salt)
    {
        uint h = (uint)(i * 73856093 ^ j * 19349663 ^ salt * 83492791);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
