using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Visits, in order along a ray, the square cells of the x-z plane that the ray crosses between two
/// distances; cell (i, j) covers [i, i + 1) x [j, j + 1) times the cell size.
/// </summary>
internal struct GridWalk
{
    private int _x, _z;
    private readonly int _stepX, _stepZ;
    private float _nextX, _nextZ;
    private readonly float _deltaX, _deltaZ, _end;
    private float _t;
    private bool _done;

    private GridWalk(Vector3 origin, Vector3 direction, float start, float end, float cellSize)
    {
        var p = origin + direction * start;
        _x = (int)MathF.Floor(p.X / cellSize);
        _z = (int)MathF.Floor(p.Z / cellSize);
        Axis(p.X, direction.X, _x, cellSize, start, out _stepX, out _nextX, out _deltaX);
        Axis(p.Z, direction.Z, _z, cellSize, start, out _stepZ, out _nextZ, out _deltaZ);
        _t = start;
        _end = end;
        _done = false;
    }

    public static GridWalk Start(Vector3 origin, Vector3 direction, float start, float end, float cellSize) =>
        new(origin, direction, start, end, cellSize);

    private static void Axis(float p, float d, int cell, float size, float start, out int step, out float next, out float delta)
    {
        if (d > 0f)
        {
            step = 1;
            next = start + ((cell + 1) * size - p) / d;
            delta = size / d;
        }
        else if (d < 0f)
        {
            step = -1;
            next = start + (cell * size - p) / d;
            delta = -size / d;
        }
        else
        {
            step = 0;
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
        }
    }

    /// <summary>The next cell, with the distances at which the ray enters and leaves it.</summary>
    public bool Next(out int x, out int z, out float enter, out float leave)
    {
        x = _x;
        z = _z;
        enter = _t;
        leave = MathF.Min(MathF.Min(_nextX, _nextZ), _end);
        if (_done || _t > _end) return false;
        if (_nextX < _nextZ)
        {
            _t = _nextX;
            _x += _stepX;
            _nextX += _deltaX;
        }
        else
        {
            _t = _nextZ;
            _z += _stepZ;
            _nextZ += _deltaZ;
        }
        // A vertical ray stays in its one cell.
        if (float.IsPositiveInfinity(_t)) _done = true;
        return true;
    }
}
