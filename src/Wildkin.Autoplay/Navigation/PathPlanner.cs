using System.Numerics;

namespace Wildkin.Autoplay.Navigation;

/// <summary>
/// Shortest walks over a <see cref="NavGrid"/>: A* over the eight neighbours of each cell (no
/// corner cutting past a shut cell), then the corners pulled tight wherever a straight line stays
/// on open cells, so the animal walks a few long legs instead of a staircase. Its work arrays are
/// kept between searches, and between levels while the grid is mapped again in place.
/// </summary>
public sealed class PathPlanner
{
    private static readonly (int Dx, int Dz, float Step)[] Neighbours =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _seen;
    private readonly int[] _done;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector2> _points = new();
    private Vector2 _goal;
    private int _search;

    public NavGrid Grid => _grid;

    public PathPlanner(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.Count];
        _from = new int[grid.Count];
        _seen = new int[grid.Count];
        _done = new int[grid.Count];
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the ground positions to walk through, the goal last (or the
    /// open cell nearest it when the goal itself is shut). False when no walk reaches it.
    /// </summary>
    public bool Plan(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        path.Clear();
        int from = _grid.NearestOpen(start), to = _grid.NearestOpen(goal);
        if (from < 0 || to < 0 || !Search(from, to)) return false;

        _points.Clear();
        for (int c = to; c != from; c = _from[c]) _points.Add(_grid.Centre(c));
        _points.Reverse();
        var end = _grid.IsOpen(goal) ? goal : _grid.Centre(to);
        if (_points.Count == 0) _points.Add(end);
        else _points[^1] = end;
        // From each corner, the farthest point still in a straight, open line becomes the next corner.
        var anchor = start;
        for (int i = 0; i < _points.Count;)
        {
            int j = i;
            while (j + 1 < _points.Count && _grid.ClearLine(anchor, _points[j + 1])) j++;
            path.Add(_points[j]);
            anchor = _points[j];
            i = j + 1;
        }
        return true;
    }

    private bool Search(int from, int to)
    {
        _search++;
        _open.Clear();
        _goal = _grid.Centre(to);
        Visit(from, -1, 0f);
        while (_open.TryDequeue(out int cell, out _))
        {
            if (cell == to) return true;
            if (_done[cell] == _search) continue;
            _done[cell] = _search;
            int cx = cell % _grid.Columns, cz = cell / _grid.Columns;
            foreach (var (dx, dz, step) in Neighbours)
            {
                int nx = cx + dx, nz = cz + dz;
                byte cost = _grid.Cost(nx, nz);
                if (cost == NavGrid.Shut) continue;
                if (dx != 0 && dz != 0 && (!_grid.IsOpen(cx + dx, cz) || !_grid.IsOpen(cx, cz + dz))) continue;
                int next = nz * _grid.Columns + nx;
                float g = _cost[cell] + step * cost * NavGrid.CellSize;
                if (_seen[next] == _search && g >= _cost[next]) continue;
                Visit(next, cell, g);
            }
        }
        return false;
    }

    private void Visit(int cell, int parent, float g)
    {
        _seen[cell] = _search;
        _cost[cell] = g;
        _from[cell] = parent;
        _open.Enqueue(cell, g + Octile(_grid.Centre(cell), _goal));
    }

    private static float Octile(Vector2 a, Vector2 b)
    {
        float dx = MathF.Abs(a.X - b.X), dz = MathF.Abs(a.Y - b.Y);
        return MathF.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * MathF.Min(dx, dz);
    }
}
