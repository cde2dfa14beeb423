using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using static Wildkin.Engine.Tests.Physics.PhysicsScene;

namespace Wildkin.Engine.Tests.Physics;

/// <summary>
/// The grid must never change an answer: ray casts are checked against every collider tested one by
/// one, overlaps against a grid so coarse that it holds everything in one cell, and overlaps
/// narrowed to a thinly held layer against the same query filtered afterwards.
/// </summary>
public sealed class BroadphaseTests
{
    private const int Sparse = 9;

    private readonly Random _random = new(1234);
    private readonly List<Collider> _colliders = new();
    private readonly PhysicsScene _scene;

    public BroadphaseTests()
    {
        _scene = new PhysicsScene(s =>
        {
            for (int i = 0; i < 300; i++)
            {
                var position = new Vector3(Range(-50f, 50f), Range(-5f, 5f), Range(-50f, 50f));
                var obj = s.Create("c" + i);
                obj.Transform.SetPositionAndRotation(position, Rotation.Euler(Range(0f, 360f), Range(0f, 360f), 0f));
                switch (i % 4)
                {
                    case 0:
                        obj.AddComponent<BoxCollider>().Size = new Vector3(Range(0.2f, 4f), Range(0.2f, 4f), Range(0.2f, 4f));
                        break;
                    case 1:
                        obj.AddComponent<SphereCollider>().Radius = Range(0.1f, 2f);
                        break;
                    case 2:
                        var capsule = obj.AddComponent<CapsuleCollider>();
                        capsule.Radius = Range(0.1f, 1f);
                        capsule.Height = Range(0.5f, 5f);
                        break;
                    default:
                        // Now and then a long wall, wide enough for the always-tested list.
                        obj.AddComponent<BoxCollider>().Size = i % 40 == 3 ? new Vector3(30f, 2f, 30f) : Vector3.One;
                        break;
                }
                if (i % 7 == 0) obj.Layer = Sparse;
                _colliders.Add(obj.GetComponent<Collider>()!);
            }
            _colliders.Add(Terrain(s, Field((x, z) => -6f + MathF.Sin(x * 0.3f) + MathF.Cos(z * 0.2f))));
        });
        _scene.World.CellSize = 2f;
    }

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    private Vector3 RandomDirection()
    {
        var d = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
        // Some rays straight down, the case where the grid walk stays in one cell.
        return _random.Next(5) == 0 ? -Vector3.UnitY : d;
    }

    [Fact]
    public void RaycastAgreesWithTestingEveryCollider()
    {
        int hits = 0;
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 400; i++)
            {
                var origin = new Vector3(Range(-80f, 80f), Range(-4f, 12f), Range(-80f, 80f));
                var direction = RandomDirection();
                float max = i % 3 == 0 ? Range(1f, 40f) : float.PositiveInfinity;

                Collider? expected = null;
                float nearest = max;
                foreach (var c in _colliders)
                    if (c.Raycast(origin, direction, out var h, nearest)) { expected = c; nearest = h.Distance; }

                bool hit = _scene.World.Raycast(origin, direction, out var actual, max);
                Assert.True((expected is not null) == hit, $"ray from {origin} along {direction}: expected {expected?.Name ?? "nothing"}, got {(hit ? actual.Collider.Name : "nothing")}");
                if (!hit) continue;
                hits++;
                Assert.Equal(nearest, actual.Distance, 1e-4f);
            }
            MoveSome();
        }
        Assert.InRange(hits, 200, 700); // the rays do meet things, and not always
    }

    [Fact]
    public void OverlapSphereAgreesWithASingleCellGrid()
    {
        var spheres = Enumerable.Range(0, 400)
            .Select(_ => (Center: new Vector3(Range(-60f, 60f), Range(-8f, 8f), Range(-60f, 60f)), Radius: Range(0.1f, 12f)))
            .ToArray();
        for (int round = 0; round < 2; round++)
        {
            var fine = spheres.Select(Overlaps).ToArray();
            _scene.World.CellSize = 1000f;
            var coarse = spheres.Select(Overlaps).ToArray();
            _scene.World.CellSize = 2f;

            Assert.Equal(coarse, fine);
            Assert.Contains(fine, names => names.Length > 3);
            MoveSome();
        }
    }

    [Fact]
    public void OverlapSphereNarrowedToAFewLayersAgreesWithFilteringAfterwards()
    {
        // Radii from under a cell to many cells, so both the layer lists and the grid answer.
        var spheres = Enumerable.Range(0, 400)
            .Select(_ => (Center: new Vector3(Range(-60f, 60f), Range(-8f, 8f), Range(-60f, 60f)), Radius: Range(0.1f, 12f)))
            .ToArray();
        int[] masks = [Layers.Mask(Sparse), Layers.Mask(Sparse, Layers.IgnoreRaycast), ~Layers.Mask(Sparse)];
        for (int round = 0; round < 2; round++)
        {
            foreach (int mask in masks)
            {
                var narrowed = spheres.Select(s => OverlapsOn(s, mask)).ToArray();
                var filtered = spheres.Select(s => Overlaps(s).Where(name => Layers.Contains(mask, LayerOf(name))).ToArray()).ToArray();
                Assert.Equal(filtered, narrowed);
                Assert.Contains(narrowed, names => names.Length > 0);
            }
            // Objects changing layer are found under the new one at once, without a step.
            for (int i = 0; i < 60; i++) _colliders[i].GameObject.Layer = i % 2 == 0 ? Sparse : Layers.IgnoreRaycast;
        }
    }

    [Fact]
    public void AColliderRoamingOverNewGroundAllocatesNoCells()
    {
        var grid = new BroadphaseGrid(8f);
        var roamer = new SphereCollider();
        void PlaceAt(float x)
        {
            roamer.CachedBounds = new Bounds(new Vector3(x, 0f, 0f), new Vector3(x + 1f, 1f, 1f));
            grid.Move(roamer);
        }
        roamer.CachedBounds = new Bounds(Vector3.Zero, Vector3.One);
        grid.Insert(roamer);
        PlaceAt(8f); // the first cell left empty is kept

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int cell = 2; cell < 200; cell++) PlaceAt(cell * 8f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private int LayerOf(string name) => _colliders.First(c => c.Name == name).GameObject.Layer;

    private string[] Overlaps((Vector3 Center, float Radius) sphere) => OverlapsOn(sphere, Layers.Everything);

    private string[] OverlapsOn((Vector3 Center, float Radius) sphere, int mask)
    {
        var found = new List<Collider>();
        _scene.World.OverlapSphere(sphere.Center, sphere.Radius, found, mask);
        return found.Select(c => c.Name).Order().ToArray();
    }

    /// <summary>Moves a third of the colliders by up to 20 m; the next step must re-bin them.</summary>
    private void MoveSome()
    {
        for (int i = 0; i < _colliders.Count - 1; i += 3)
            _colliders[i].Transform.Position += new Vector3(Range(-20f, 20f), 0f, Range(-20f, 20f));
        _scene.Run(1);
    }
}
