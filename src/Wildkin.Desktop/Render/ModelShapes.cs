using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Render;

/// <summary>The few models the renderer makes itself: fragments for shattering, and the stand-in for unknown names.</summary>
internal static class ModelShapes
{
    /// <summary>The model name the kit's mesh shatter gives its fragments.</summary>
    public const string Shard = "Shard";

    private static readonly Color Neutral = new(150, 146, 140, 255);
    private static readonly Color NeutralTop = new(176, 172, 166, 255);

    /// <summary>
    /// A chipped splinter about a metre across, white so that the fragment's tint (the colour of
    /// what broke) shows as it is.
    /// </summary>
    public static MeshBuilder BuildShard(int seed)
    {
        var mb = new MeshBuilder();
        var random = new Random(seed);
        Span<Vector3> c = stackalloc Vector3[6];
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.Tau * i / 6f + (random.NextSingle() - 0.5f) * 0.6f;
            float radius = 0.35f + random.NextSingle() * 0.25f;
            c[i] = new Vector3(MathF.Cos(angle) * radius, (random.NextSingle() - 0.5f) * 0.3f, MathF.Sin(angle) * radius * 0.7f);
        }
        var top = new Vector3(0.05f, 0.45f, 0f);
        var bottom = new Vector3(-0.05f, -0.3f, 0.05f);
        var white = new Color(244, 244, 244, 255);
        var shade = new Color(214, 214, 214, 255);
        for (int i = 0; i < 6; i++)
        {
            mb.AddOutward(top, c[i], c[(i + 1) % 6], Vector3.Zero, white);
            mb.AddOutward(bottom, c[i], c[(i + 1) % 6], Vector3.Zero, shade);
        }
        return mb;
    }

    /// <summary>A plain grey block on the ground, where a model name is unknown: visible, but plainly not art.</summary>
    public static MeshBuilder BuildPlaceholder()
    {
        var mb = new MeshBuilder();
        mb.Box(Matrix4x4.CreateTranslation(0f, 0.5f, 0f), Vector3.One, Neutral, NeutralTop);
        return mb;
    }
}
