using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// Distance functions for the procedural sprites, and ways to combine them. Coordinates are y-down,
/// like the screen. Where a field is only approximate (ellipse, waves) it is close enough near the edge,
/// which is all the anti-aliasing needs.
/// Every field is evaluated per pixel while the game starts, before tiered compilation has promoted
/// anything, so each lambda asks to be compiled optimised at once.
/// </summary>
internal static class Shapes
{
    public const MethodImplOptions Optimised = MethodImplOptions.AggressiveOptimization;

    public static Shape Circle(Vector2 centre, float radius) => [MethodImpl(Optimised)] (Vector2 p) => Vector2.Distance(p, centre) - radius;

    public static Shape Circle(float x, float y, float radius) => Circle(new Vector2(x, y), radius);

    public static Shape Ellipse(Vector2 centre, Vector2 radii) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        Vector2 q = p - centre;
        float k0 = (q / radii).Length();
        float k1 = (q / (radii * radii)).Length();
        return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    };

    public static Shape Ellipse(float x, float y, float rx, float ry) => Ellipse(new Vector2(x, y), new Vector2(rx, ry));

    public static Shape Box(Vector2 centre, Vector2 half, float radius = 0) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return MathF.Min(MathF.Max(q.X, q.Y), 0) + Vector2.Max(q, Vector2.Zero).Length() - radius;
    };

    public static Shape Box(float x, float y, float hx, float hy, float radius = 0) =>
        Box(new Vector2(x, y), new Vector2(hx, hy), radius);

    /// <summary>A capsule: the segment from a to b thickened by the radius.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float radius) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - radius;
    };

    public static Shape Segment(float ax, float ay, float bx, float by, float radius) =>
        Segment(new Vector2(ax, ay), new Vector2(bx, by), radius);

    public static Shape Polygon(params Vector2[] v) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    };

    /// <summary>Polygon from flat x, y pairs, for compact recipes.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }

        return Polygon(v);
    }

    /// <summary>Five-pointed star, one point up; <paramref name="inner"/> sets how deep the notches are.</summary>
    public static Shape Star(Vector2 centre, float radius, float inner) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        var k1 = new Vector2(0.809017f, -0.587785f);
        var k2 = new Vector2(-k1.X, k1.Y);
        Vector2 q = p - centre;
        q = new Vector2(MathF.Abs(q.X), -q.Y);
        q -= 2 * MathF.Max(Vector2.Dot(k1, q), 0) * k1;
        q -= 2 * MathF.Max(Vector2.Dot(k2, q), 0) * k2;
        q.X = MathF.Abs(q.X);
        q.Y -= radius;
        Vector2 ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        float h = Math.Clamp(Vector2.Dot(q, ba) / Vector2.Dot(ba, ba), 0, radius);
        return (q - ba * h).Length() * MathF.Sign(q.Y * ba.X - q.X * ba.Y);
    };

    /// <summary>Heart with its tip at the bottom, fitting roughly a square of the given size.</summary>
    public static Shape Heart(Vector2 centre, float size) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        Vector2 q = (p - centre) / size;
        q = new Vector2(MathF.Abs(q.X), 0.55f - q.Y);
        float d;
        if (q.X + q.Y > 1)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
        }
        else
        {
            float a = Vector2.DistanceSquared(q, new Vector2(0, 1));
            float b = (q - new Vector2(0.5f * MathF.Max(q.X + q.Y, 0))).LengthSquared();
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        return d * size;
    };

    /// <summary>
    /// A ring arc of the given thickness around <paramref name="centre"/>, open by <paramref name="gap"/>
    /// radians where it faces <paramref name="gapAngle"/> (0 is up, growing clockwise).
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float thickness, float gapAngle, float gap)
    {
        // Measured from the direction opposite the gap, the arc spans this half-aperture either way.
        float half = MathF.PI - gap / 2;
        var sc = new Vector2(MathF.Sin(half), MathF.Cos(half));
        Shape unrotated = [MethodImpl(Optimised)] (Vector2 p) =>
        {
            var q = new Vector2(MathF.Abs(p.X), p.Y);
            return (sc.Y * q.X > sc.X * q.Y ? (q - sc * radius).Length() : MathF.Abs(q.Length() - radius)) - thickness / 2;
        };
        return unrotated.Move(centre.X, centre.Y).Rotated(centre, gapAngle);
    }

    public static Shape Ring(Vector2 centre, float radius, float thickness) => [MethodImpl(Optimised)] (Vector2 p) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2;

    /// <summary>A wavy horizontal stroke about height y, with <paramref name="waves"/> periods between x0 and x1.</summary>
    public static Shape Wave(float x0, float x1, float y, float amplitude, float waves, float thickness) =>
        [MethodImpl(Optimised)] (Vector2 p) =>
    {
        float k = 2 * MathF.PI * waves / (x1 - x0);
        float x = Math.Clamp(p.X, x0, x1);
        float phase = k * (x - x0);
        float f = y - amplitude * MathF.Sin(phase);
        float slope = amplitude * k * MathF.Cos(phase);
        float across = MathF.Abs(p.Y - f) / MathF.Sqrt(1 + slope * slope);
        float along = MathF.Abs(p.X - x);
        return MathF.Sqrt(across * across + along * along) - thickness / 2;
    };

    public static Shape Union(this Shape a, Shape b) => [MethodImpl(Optimised)] (Vector2 p) => MathF.Min(a(p), b(p));

    public static Shape Union(params Shape[] shapes) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }

        return d;
    };

    /// <summary>Union that blends the seam over <paramref name="k"/> units, for organic silhouettes.</summary>
    public static Shape SmoothUnion(this Shape a, Shape b, float k) => [MethodImpl(Optimised)] (Vector2 p) =>
    {
        float da = a(p), db = b(p);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0, 1);
        return db + (da - db) * h - k * h * (1 - h);
    };

    public static Shape Subtract(this Shape a, Shape b) => [MethodImpl(Optimised)] (Vector2 p) => MathF.Max(a(p), -b(p));

    public static Shape Intersect(this Shape a, Shape b) => [MethodImpl(Optimised)] (Vector2 p) => MathF.Max(a(p), b(p));

    /// <summary>Grows (positive) or shrinks (negative) the shape, rounding its corners as it grows.</summary>
    public static Shape Grow(this Shape a, float amount) => [MethodImpl(Optimised)] (Vector2 p) => a(p) - amount;

    public static Shape Move(this Shape a, float dx, float dy) => [MethodImpl(Optimised)] (Vector2 p) => a(new Vector2(p.X - dx, p.Y - dy));

    /// <summary>The shape and its mirror image across x = 0.</summary>
    public static Shape Symmetric(this Shape a) => [MethodImpl(Optimised)] (Vector2 p) => a(new Vector2(MathF.Abs(p.X), p.Y));

    /// <summary>The shape and its mirror image across y = 0.</summary>
    public static Shape SymmetricVertical(this Shape a) =>
        [MethodImpl(Optimised)] (Vector2 p) => a(new Vector2(p.X, MathF.Abs(p.Y)));

    /// <summary>Shifts the shape up and down along a sine of x, like cloth waving.</summary>
    public static Shape Ripple(this Shape a, float amplitude, float frequency, float phase) =>
        [MethodImpl(Optimised)] (Vector2 p) =>
            a(new Vector2(p.X, p.Y + amplitude * MathF.Sin(frequency * p.X + phase)));

    public static Shape Rotated(this Shape a, Vector2 pivot, float angle)
    {
        float c = MathF.Cos(-angle), s = MathF.Sin(-angle);
        return [MethodImpl(Optimised)] (Vector2 p) =>
        {
            Vector2 q = p - pivot;
            return a(pivot + new Vector2(c * q.X - s * q.Y, s * q.X + c * q.Y));
        };
    }
}
