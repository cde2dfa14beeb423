using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;

namespace Wildkin.Bench;

/// <summary>
/// The physics of a busy level: a 400 m height field with 500 boxes and spheres on it (25 of them
/// trigger volumes) and 50 character controllers walking about. <see cref="Step"/> is one frame of
/// physics: every controller moves, then the world steps (re-placing movers and finding trigger
/// pairs). The queries run 1 000 ray casts or 1 000 overlap spheres against the same world.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const float Frame = 1f / 60f;
    private const float Half = 200f;
    private const int Walkers = 50;
    private const int Queries = 1000;

    private readonly Random _random = new(7);
    private Runtime _runtime = null!;
    private readonly List<CharacterController> _walkers = new();
    private readonly List<Vector3> _headings = new();
    private readonly (Vector3 Origin, Vector3 Direction)[] _rays = new (Vector3, Vector3)[Queries];
    private readonly (Vector3 Center, float Radius)[] _spheres = new (Vector3, float)[Queries];
    private readonly Collider[] _overlaps = new Collider[64];

    /// <summary>Whether the scenery is flagged static, which spares it the per-step transform check.</summary>
    [Params(true, false)]
    public bool FlagStatic { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var field = HeightField.FromFunction(401, 401, 1f, new Vector3(-Half, 0f, -Half),
            (x, z) => 4f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
        _runtime = new Runtime();
        _runtime.Scenes.Register("bench", s =>
        {
            s.Create("ground").AddComponent<TerrainCollider>().HeightField = field;
            for (int i = 0; i < 500; i++)
            {
                float x = Range(-Half, Half), z = Range(-Half, Half);
                var obj = s.Create("prop" + i);
                obj.Transform.SetPositionAndRotation(new Vector3(x, field.SampleHeight(x, z) + 0.5f, z), Rotation.Euler(0f, Range(0f, 360f), 0f));
                Collider collider;
                if (i % 2 == 0)
                {
                    var box = obj.AddComponent<BoxCollider>();
                    box.Size = new Vector3(Range(1f, 4f), Range(1f, 3f), Range(1f, 4f));
                    box.IsTrigger = i % 20 == 0;
                    collider = box;
                }
                else
                {
                    var sphere = obj.AddComponent<SphereCollider>();
                    sphere.Radius = Range(0.5f, 2f);
                    collider = sphere;
                }
                collider.IsStatic = FlagStatic;
            }
            for (int i = 0; i < Walkers; i++)
            {
                float x = Range(-Half + 10f, Half - 10f), z = Range(-Half + 10f, Half - 10f);
                var obj = s.Create("walker" + i);
                obj.Transform.Position = new Vector3(x, field.SampleHeight(x, z) + 0.5f, z);
                var cc = obj.AddComponent<CharacterController>();
                cc.Center = new Vector3(0f, 1f, 0f);
                _walkers.Add(cc);
                float yaw = Range(0f, MathF.Tau);
                _headings.Add(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 4f);
            }
        });
        _runtime.Scenes.LoadScene("bench");
        _runtime.Step(Frame);
        for (int i = 0; i < Queries; i++)
        {
            var origin = new Vector3(Range(-Half, Half), Range(5f, 40f), Range(-Half, Half));
            // Half probe the ground straight down, half look across the level like a camera does.
            var direction = i % 2 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(Range(-1f, 1f), Range(-0.6f, -0.05f), Range(-1f, 1f)));
            _rays[i] = (origin, direction);
            _spheres[i] = (new Vector3(Range(-Half, Half), Range(-2f, 4f), Range(-Half, Half)), Range(1f, 10f));
        }
        // Let the walkers settle on the ground and the pair sets reach their size.
        for (int i = 0; i < 120; i++) Step();
        int grounded = _walkers.Count(w => w.IsGrounded);
        if (grounded < Walkers * 9 / 10) throw new InvalidOperationException($"Only {grounded} of {Walkers} walkers stand on the ground.");
    }

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < _walkers.Count; i++)
        {
            var cc = _walkers[i];
            cc.SimpleMove(_headings[i]);
            var p = cc.Transform.Position;
            // Head back in at the edge of the level; turn aside from whatever blocks the way.
            if (MathF.Abs(p.X) > Half - 5f || MathF.Abs(p.Z) > Half - 5f) _headings[i] = Vector3.Normalize(new Vector3(-p.X, 0f, -p.Z)) * 4f;
            else if ((cc.CollisionFlags & CollisionFlags.Sides) != 0) _headings[i] = new Vector3(-_headings[i].Z, 0f, _headings[i].X);
        }
        _runtime.Physics.Step(Frame);
    }

    [Benchmark]
    public int Raycasts()
    {
        int hits = 0;
        for (int i = 0; i < _rays.Length; i++)
            if (_runtime.Physics.Raycast(_rays[i].Origin, _rays[i].Direction, out _)) hits++;
        return hits;
    }

    [Benchmark]
    public int OverlapSpheres()
    {
        int found = 0;
        for (int i = 0; i < _spheres.Length; i++)
            found += _runtime.Physics.OverlapSphere(_spheres[i].Center, _spheres[i].Radius, _overlaps);
        return found;
    }
}
