using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Props;

/// <summary>
/// Birds, butterflies, puffs and ripples, built once and flapped by the matrix they are drawn with: their wings
/// are a V, so scaling the model's Y (birds) or X (butterflies) beats them. Wings have a face on
/// each side, as both are seen.
/// </summary>
internal static class CritterProps
{
    private static readonly Color Feathers = new(58, 56, 66, 255);
    private static readonly Color Body = new(60, 46, 40, 255);

    /// <summary>A bird flying along +Z, some 0.9 m across, wings raised; flap with Y scales from 1 to -1.</summary>
    public static MeshBuilder Bird()
    {
        var mb = new MeshBuilder();
        mb.Sphere(S(0.5f, 0.45f, 1.4f), 0.1f, 0, Feathers);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var root = new Vector3(side * 0.05f, 0f, 0.06f);
            var back = new Vector3(side * 0.06f, 0f, -0.12f);
            var tip = new Vector3(side * 0.45f, 0.18f, -0.1f);
            Both(mb, root, back, tip, ColorMath.Scale(Feathers, 1.1f));
        }
        mb.AddOutward(new Vector3(-0.07f, 0f, -0.12f), new Vector3(0.07f, 0f, -0.12f), new Vector3(0f, 0f, -0.3f), Vector3.UnitY, Feathers);
        return mb;
    }

    /// <summary>A butterfly heading along +Z, wings raised in a V; flap with X scales from 1 down to about 0.15.</summary>
    public static MeshBuilder Butterfly(Color wing)
    {
        var mb = new MeshBuilder();
        mb.Sphere(S(0.25f, 0.25f, 1f), 0.03f, 0, Body);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var root = new Vector3(0f, 0f, 0f);
            Both(mb, root, new Vector3(side * 0.07f, 0.05f, 0.05f), new Vector3(side * 0.08f, 0.06f, -0.01f), wing);
            Both(mb, root, new Vector3(side * 0.06f, 0.045f, -0.01f), new Vector3(side * 0.04f, 0.03f, -0.06f), ColorMath.Scale(wing, 0.85f));
        }
        return mb;
    }

    /// <summary>A puff of dust or a drop of water, 1 m across, white to take the tint it is drawn with.</summary>
    public static MeshBuilder Puff()
    {
        var mb = new MeshBuilder();
        mb.Sphere(Matrix4x4.Identity, 0.5f, 1, Color.White, 0.2f, 5);
        return mb;
    }

    /// <summary>A flat ring 2 m across facing up, its band a tenth of that: a ripple on water.</summary>
    public static MeshBuilder Ripple()
    {
        var mb = new MeshBuilder();
        const int sides = 18;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var o0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var o1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var below = (o0 + o1) * 0.45f - Vector3.UnitY;
            mb.AddOutward(o0, o1, o1 * 0.9f, below, Color.White);
            mb.AddOutward(o0, o1 * 0.9f, o0 * 0.9f, below, Color.White);
        }
        return mb;
    }

    private static void Both(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        mb.AddTriangle(a, b, c, color);
        mb.AddTriangle(a, c, b, color);
    }
}
