using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// A ray against the bilinear surface of a height field, walked cell by cell. Inside a cell the
/// height along the ray is quadratic, so each cell is one exact root search. The ground is hit only
/// from above.
/// </summary>
internal static class TerrainRaycast
{
    public static bool Cast(HeightField field, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var min = new Vector3(field.Origin.X, field.MinHeight, field.Origin.Z);
        var max = new Vector3(field.Origin.X + field.Width, field.MaxHeight, field.Origin.Z + field.Depth);
        if (!ClipToBox(origin, direction, min, max, out float t0, out float t1)) return false;
        t1 = MathF.Min(t1, maxDistance);
        if (t0 > t1) return false;
        // Starting under the ground (or on it) never hits, as with the other shapes.
        if (t0 == 0f && origin.Y <= field.SampleHeight(origin.X, origin.Z)) return false;

        float cell = field.CellSize;
        var walk = GridWalk.Start(origin - new Vector3(field.Origin.X, 0f, field.Origin.Z), direction, t0, t1, cell);
        while (walk.Next(out int ix, out int iz, out float enter, out float leave))
        {
            if (ix < 0 || iz < 0 || ix >= field.Columns - 1 || iz >= field.Rows - 1) continue;
            if (CastCell(field, ix, iz, origin, direction, enter, MathF.Min(leave, t1), out distance))
            {
                var p = origin + direction * distance;
                normal = field.SampleNormal(p.X, p.Z);
                return true;
            }
        }
        return false;
    }

    private static bool CastCell(HeightField field, int ix, int iz, Vector3 origin, Vector3 d, float enter, float leave, out float distance)
    {
        distance = 0f;
        field.Corners(ix, iz, out float h00, out float h10, out float h01, out float h11);
        // Measure from the cell entry, so the quadratic works on small, well-conditioned numbers.
        var p = origin + d * enter;
        float cell = field.CellSize;
        float u0 = (p.X - field.Origin.X) / cell - ix, v0 = (p.Z - field.Origin.Z) / cell - iz;
        float du = d.X / cell, dv = d.Z / cell;
        float a = h10 - h00, b = h01 - h00, c = h00 - h10 - h01 + h11;
        // Height above ground along the ray: f(s) = qa s^2 + qb s + qc.
        float qa = -c * du * dv;
        float qb = d.Y - a * du - b * dv - c * (u0 * dv + v0 * du);
        float qc = p.Y - (h00 + a * u0 + b * v0 + c * u0 * v0);
        float span = leave - enter;
        if (!FirstDownwardRoot(qa, qb, qc, span, out float s)) return false;
        distance = enter + s;
        return true;
    }

    /// <summary>The first root in [0, span] where the ray goes from above the ground to below it.</summary>
    private static bool FirstDownwardRoot(float qa, float qb, float qc, float span, out float s)
    {
        s = 0f;
        if (MathF.Abs(qa) < 1e-9f)
        {
            if (qb >= 0f) return false;
            s = -qc / qb;
            return s >= -1e-5f && s <= span;
        }
        float disc = qb * qb - 4f * qa * qc;
        if (disc < 0f) return false;
        float q = -0.5f * (qb + (qb >= 0f ? MathF.Sqrt(disc) : -MathF.Sqrt(disc)));
        float r1 = q / qa, r2 = q != 0f ? qc / q : r1;
        if (r1 > r2) (r1, r2) = (r2, r1);
        if (Accept(r1, qa, qb, span)) { s = MathF.Max(r1, 0f); return true; }
        if (Accept(r2, qa, qb, span)) { s = MathF.Max(r2, 0f); return true; }
        return false;
    }

    private static bool Accept(float root, float qa, float qb, float span) =>
        root >= -1e-5f && root <= span && 2f * qa * root + qb <= 0f;

    private static bool ClipToBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }
}
