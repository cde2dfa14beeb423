using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Gathers the hits of one ray: either only the nearest, or the nearest ones up to the length of a
/// results array, kept sorted. <see cref="Limit"/> is the distance beyond which no hit can matter
/// any more, which lets the grid walk stop early.
/// </summary>
internal struct RayCollector
{
    private readonly Vector3 _origin, _direction;
    private readonly QueryFilter _filter;
    private readonly RaycastHit[]? _all;

    public RayCollector(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[]? all)
    {
        _origin = origin;
        _direction = direction;
        _filter = filter;
        _all = all;
        Limit = maxDistance;
    }

    public float Limit { get; private set; }
    public int Count { get; private set; }
    public RaycastHit Nearest { get; private set; }

    public void Offer(Collider c)
    {
        if (!_filter.Accepts(c)) return;
        if (!ShapeRaycast.Cast(c.Shape, _origin, _direction, Limit, out float distance, out var normal)) return;
        var hit = new RaycastHit(_origin + _direction * distance, normal, distance, c);
        if (_all is null)
        {
            Nearest = hit;
            Count = 1;
            Limit = distance;
            return;
        }
        // Insertion into the sorted results; when full, the farthest one drops out.
        int i = Count < _all.Length ? Count++ : _all.Length - 1;
        while (i > 0 && _all[i - 1].Distance > distance)
        {
            _all[i] = _all[i - 1];
            i--;
        }
        _all[i] = hit;
        if (Count == _all.Length) Limit = _all[Count - 1].Distance;
    }
}
