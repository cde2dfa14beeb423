using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Props;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Small life in an outdoor view: now and then a flock of birds crosses the sky some way ahead
/// of where the eye looked when it set off, and butterflies flutter over the meadows near the eye. Everything
/// follows game time, so a fixed-step run shows the same birds at the same frame. A handful of
/// draws of three tiny meshes, built once; a steady frame allocates nothing.
/// </summary>
internal sealed class CritterLayer : IDisposable
{
    private const int FlockSize = 5;
    // A flock sets off every period and is across in the flight's time; the sky is empty between.
    private const double FlockPeriod = 45.0, FlightTime = 24.0, FirstFlock = -10.0;
    private const float FlightSpan = 140f, FlightHeight = 3.5f;
    private const int MaxButterflies = 6;
    private const float ButterflyCell = 8f, ButterflyReach = 14f;
    private static readonly Color[] Wings = [new(246, 150, 40, 255), new(250, 248, 236, 255), new(90, 150, 240, 255)];

    private Mesh? _bird;
    private Mesh[]? _butterflies;
    private long _flock = -1;
    private Vector3 _flockOver;
    private float _flockHeading;
    private readonly Vector3[] _anchors = new Vector3[MaxButterflies];
    private int _anchorCount;
    private (int X, int Z) _anchorCell = (int.MinValue, int.MinValue);
    private float[,]? _anchorLand;

    /// <summary>Draws the birds and butterflies of a view looking along <paramref name="forward"/>; returns the draw count.</summary>
    public int Draw(LitShader shader, TerrainLayer terrain, in Frustum frustum, Vector3 eye, Vector3 forward, double time, long frame)
    {
        _bird ??= CritterProps.Bird().ToMesh();
        _butterflies ??= Array.ConvertAll(Wings, static c => CritterProps.Butterfly(c).ToMesh());
        return DrawFlock(shader, terrain, frustum, eye, forward, time, frame) + DrawButterflies(shader, terrain, frustum, eye, time, frame);
    }

    private int DrawFlock(LitShader shader, TerrainLayer terrain, in Frustum frustum, Vector3 eye, Vector3 forward, double time, long frame)
    {
        // The first is already on its way when a scene opens, so every scene shows one at once.
        time -= FirstFlock;
        long flock = (long)Math.Floor(time / FlockPeriod);
        if (flock != _flock)
        {
            // Across the way the eye looked as the flock set off, some way ahead, so it is seen a
            // little above the horizon rather than overhead.
            _flock = flock;
            float look = MathF.Atan2(forward.X, forward.Z);
            _flockHeading = look + MathF.PI * 0.5f * (Hash((int)flock, 9) < 0.5f ? -1f : 1f) + (Hash((int)flock, 7) - 0.5f) * 1.2f;
            _flockOver = eye + new Vector3(MathF.Sin(look), 0f, MathF.Cos(look)) * (50f + 20f * Hash((int)flock, 11));
            // Clear of a hill there.
            if (terrain.TryGroundHeight(_flockOver.X, _flockOver.Z, frame, out float ground)) _flockOver.Y = MathF.Max(_flockOver.Y, ground + 4f);
        }
        double into = time - flock * FlockPeriod;
        if (into > FlightTime) return 0;
        float heading = _flockHeading;
        // RY turns the model's +Z into (sin, 0, cos).
        var ahead = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        var lead = _flockOver + ahead * (FlightSpan * ((float)(into / FlightTime) - 0.5f));
        float t = (float)(time % 600.0);
        int drawn = 0;
        for (int i = 0; i < FlockSize; i++)
        {
            // A loose V behind the leader.
            int rank = (i + 1) / 2;
            float wing = i % 2 == 0 ? 1f : -1f;
            var at = lead - ahead * (rank * 1.8f) + side * (wing * rank * 1.6f)
                + new Vector3(0f, FlightHeight + MathF.Sin(t * 0.5f + i) * 0.6f, 0f);
            if (!frustum.Intersects(at, 1f)) continue;
            float flap = MathF.Cos(t * 8.5f + i * 1.3f);
            flap = MathF.CopySign(MathF.Max(MathF.Abs(flap), 0.15f), flap);
            shader.Draw(_bird!.Value, S(3f, 3f * flap, 3f) * RY(heading) * T(at), Color.White);
            drawn++;
        }
        return drawn;
    }

    private int DrawButterflies(LitShader shader, TerrainLayer terrain, in Frustum frustum, Vector3 eye, double time, long frame)
    {
        FindMeadows(terrain, eye, frame);
        float t = (float)(time % 600.0);
        int drawn = 0;
        for (int i = 0; i < _anchorCount; i++)
        {
            // Loops round its patch of flowers, bobbing: heading follows the way it goes.
            float a = t * 0.61f + i * 1.7f, b = t * 0.47f + i * 2.3f;
            var at = _anchors[i] + new Vector3(MathF.Sin(a) * 1.6f, 0.55f + 0.25f * MathF.Sin(t * 1.9f + i), MathF.Sin(b) * 1.6f);
            if (Vector3.Distance(at, eye) > GrassLayer.FadeStart || !frustum.Intersects(at, 0.2f)) continue;
            float heading = MathF.Atan2(MathF.Cos(a) * 0.61f, MathF.Cos(b) * 0.47f);
            float open = 0.15f + 0.85f * (0.5f + 0.5f * MathF.Sin(t * 21f + i * 2f));
            shader.Draw(_butterflies![i % _butterflies.Length], S(open * 2.5f, 2.5f, 2.5f) * RY(heading) * T(at), Color.White);
            drawn++;
        }
        return drawn;
    }

    // Picks the flower patches round the eye again when it moves to another square of the world.
    private void FindMeadows(TerrainLayer terrain, Vector3 eye, long frame)
    {
        var cell = ((int)MathF.Floor(eye.X / ButterflyCell), (int)MathF.Floor(eye.Z / ButterflyCell));
        if (!terrain.TryField(eye.X, eye.Z, frame, out var field, out var colors))
        {
            _anchorCount = 0;
            return;
        }
        if (cell == _anchorCell && ReferenceEquals(field.Heights, _anchorLand)) return;
        _anchorCell = cell;
        _anchorLand = field.Heights;
        _anchorCount = 0;
        const float step = 2f;
        int n = (int)(ButterflyReach / step);
        float cx = (cell.Item1 + 0.5f) * ButterflyCell, cz = (cell.Item2 + 0.5f) * ButterflyCell;
        for (int j = -n; j <= n && _anchorCount < MaxButterflies; j++)
        for (int i = -n; i <= n && _anchorCount < MaxButterflies; i++)
        {
            // Grid points of the world, so the same patches get the same butterflies from any square.
            int gx = (int)MathF.Floor(cx / step) + i, gz = (int)MathF.Floor(cz / step) + j;
            float x = gx * step, z = gz * step;
            if (Hash(gx, gz) > 0.08f || !GrassMesh.InMeadow(x, z) || !GrassMesh.OnGrass(field, colors, x, z)) continue;
            _anchors[_anchorCount++] = new Vector3(x, field.Height(x, z), z);
        }
    }

    public void Dispose()
    {
        if (_bird is { } bird) Raylib.UnloadMesh(bird);
        if (_butterflies is not null) foreach (var mesh in _butterflies) Raylib.UnloadMesh(mesh);
        _bird = null;
        _butterflies = null;
    }

    private static float Hash(int i, int j)
    {
        uint h = (uint)(i * 73856093 ^ j * 19349663);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
