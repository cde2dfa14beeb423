using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>A path on the ground plane (X is world x, Y is world z), such as a river or a dirt track.</summary>
public sealed class Polyline(params Vector2[] points)
{
    public IReadOnlyList<Vector2> Points { get; } = points;

    /// <summary>Distance from a point to the nearest segment.</summary>
    public float Distance(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.PositiveInfinity;
        for (int i = 0; i + 1 < Points.Count; i++)
        {
            var a = Points[i];
            var ab = Points[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
