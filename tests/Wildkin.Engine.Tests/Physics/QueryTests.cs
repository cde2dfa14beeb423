/*
 * Checks the physics world's raycasts, linecasts and sphere overlaps against scenes with known
 * geometry. Each test builds its colliders through PhysicsScene, whose constructor steps one
 * frame, then queries the world directly and compares names, distances, points and normals with
 * values worked out by hand. Layer masks, trigger filtering and the size of the result array are
 * varied to see what gets left out. The last test instead moves colliders between queries, to pin
 * down when the world notices a new position or size.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using static Wildkin.Engine.Tests.Physics.PhysicsScene;

namespace Wildkin.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// A layer for tests to hide colliders on, used both in masks that select it alone and in masks
    /// that leave out just it.
    /// </summary>
    private const int Hidden = 9;

    /// <summary>Unit boxes along +z at 5, 10 and 15 m: "near" on a layer of the case, "mid" a trigger, "far" plain.</summary>
    private static PhysicsScene Row(int nearLayer)
    {
        return new PhysicsScene(s =>
        {
            Box(s, "near", new Vector3(0f, 0f, 5f), Vector3.One).GameObject.Layer = nearLayer;
            Box(s, "mid", new Vector3(0f, 0f, 10f), Vector3.One).IsTrigger = true;
            Box(s, "far", new Vector3(0f, 0f, 15f), Vector3.One);
        });
    }

    /// <summary>
    /// Only "near" changes layer; "mid" and "far" stay on the default one. That is why the last
    /// case expects nothing: a mask of Hidden alone rejects all three boxes.
    /// </summary>
    public static TheoryData<int, int, bool, string?> RayCases => new()
    {
        // layer of "near", mask, hit triggers, expected first hit
        { Layers.Default, Layers.DefaultRaycastMask, false, "near" },
        { Layers.IgnoreRaycast, Layers.DefaultRaycastMask, false, "far" },
        { Layers.IgnoreRaycast, Layers.DefaultRaycastMask, true, "mid" },
        { Layers.IgnoreRaycast, Layers.Everything, false, "near" },
        { Hidden, ~Layers.Mask(Hidden), false, "far" },
        { Hidden, Layers.Mask(Hidden), false, "near" },
        { Layers.Default, Layers.Mask(Hidden), false, null },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastReturnsTheNearestAcceptedCollider(int nearLayer, int mask, bool hitTriggers, string? expected)
    {
        var world = Row(nearLayer).World;

        // The direction is deliberately three units long, while the expected distance below stays
        // in metres. For "near" that is 14.5, from z = -10 to the face at 4.5, so a distance
        // counted in multiples of the direction would fail.
        bool hit = world.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ * 3f, out var h, layerMask: mask, hitTriggers: hitTriggers);

        Assert.Equal(expected is not null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.GameObject.Name);
        float face = h.Collider.Transform.Position.Z - 0.5f;
        Assert.Equal(face + 10f, h.Distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, face), h.Point);
        Assert.Equal(-Vector3.UnitZ, h.Normal);
    }

    [Fact]
    public void RaycastAllSortsByDistanceAndKeepsTheNearestThatFit()
    {
        var world = Row(Layers.Default).World;
        var origin = new Vector3(0f, 0f, -10f);

        var all = new RaycastHit[8];
        // The array has more room than there are hits, so only the first n entries are meaningful.
        int n = world.RaycastAll(origin, Vector3.UnitZ, all, hitTriggers: true);
        Assert.Equal(["near", "mid", "far"], all.Take(n).Select(h => h.GameObject.Name));

        var two = new RaycastHit[2];
        // Seen from z = 30 the order reverses, and with room for two the farthest box, "near",
        // must be the one dropped.
        Assert.Equal(2, world.RaycastAll(new Vector3(0f, 0f, 30f), -Vector3.UnitZ, two, hitTriggers: true));
        Assert.Equal(["far", "mid"], two.Select(h => h.GameObject.Name));

        // The ray ends at z = 6, past the face of "near" at 4.5 but short of "mid" at 9.5, so one
        // hit is right whether or not triggers count.
        Assert.Equal(1, world.RaycastAll(origin, Vector3.UnitZ, all, maxDistance: 16f));
        // The two segments end 0.1 m before and 0.1 m behind that face, which shows that a
        // linecast stops at its end point.
        Assert.False(world.Linecast(origin, new Vector3(0f, 0f, 4.4f), out _));
        Assert.True(world.Linecast(origin, new Vector3(0f, 0f, 4.6f), out var line));
        Assert.Equal("near", line.GameObject.Name);
    }

    /// <summary>
    /// Distances are written as the way to the shape's centre less its extent. The turned box meets
    /// the diagonal ray with a flat face, so 1 m comes off, not its half diagonal. The terrain is 6
    /// m high at (30, 30), leaving 14 m from y = 20. NaN stands for no hit, as a ray that starts
    /// inside a sphere does not report it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "sphere", new Vector3(0f, 1f, -150f), Vector3.UnitZ, 150f - 0.6f, -Vector3.UnitZ },
        { "capsule side", new Vector3(-20f, 1.5f, 100f), Vector3.UnitX, 20f - 0.5f, -Vector3.UnitX },
        { "capsule cap", new Vector3(0f, 10f, 100f), -Vector3.UnitY, 10f - 2f, Vector3.UnitY },
        { "turned box", new Vector3(-80f, 1f, -80f), Vector3.Normalize(new Vector3(1f, 0f, 1f)), 80f * MathF.Sqrt(2f) - 1f, -Vector3.Normalize(new Vector3(1f, 0f, 1f)) },
        { "terrain", new Vector3(30f, 20f, 30f), -Vector3.UnitY, 20f - 0.1f * (30f + 30f), Vector3.Normalize(new Vector3(-0.1f, 1f, -0.1f)) },
        { "from inside the sphere", new Vector3(0f, 1f, 0.1f), Vector3.UnitZ, float.NaN, default },
    };

    /// <summary>Each shape alone in a 1 m grid, found from far away so the ray walks many cells.</summary>
    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void RaycastFindsEachShapeAtItsSurface(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var scene = new PhysicsScene(s =>
        {
            switch (shape)
            {
                case "sphere" or "from inside the sphere":
                    Sphere(s, "target", new Vector3(0f, 1f, 0f), 0.6f);
                    break;
                case "capsule side" or "capsule cap":
                    // Size and radius are left at their defaults, and the expected values depend
                    // on them: sides 0.5 m from the axis and a top 1 m above the centre, at y = 2.
                    var capsule = s.Create("target").AddComponent<CapsuleCollider>();
                    capsule.Transform.Position = new Vector3(0f, 1f, 100f);
                    break;
                case "turned box":
                    Box(s, "target", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), Rotation.Euler(0f, 45f, 0f));
                    break;
                default:
                    Terrain(s, HeightField.FromFunction(41, 41, 2f, Vector3.Zero, (x, z) => 0.1f * (x + z)));
                    break;
            }
        });
        // Set after the shapes are in the world, so they must still be found once the cell size
        // has changed.
        scene.World.CellSize = 1f;

        bool hit = scene.World.Raycast(origin, direction, out var h);

        Assert.Equal(!float.IsNaN(distance), hit);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 1e-3f);
        Assert.True(Vector3.Distance(origin + direction * distance, h.Point) < 1e-3f, $"point {h.Point}");
        Assert.True(Vector3.Distance(normal, h.Normal) < 1e-4f, $"normal {h.Normal}");
    }

    /// <summary>
    /// Mostly pairs just inside and just outside touching range. The box's face is at x = 1.5, so
    /// from x = 2 a radius of 0.45 misses and 0.55 touches. The walker's top is at y = 2, so 0.45
    /// reaches it from 2.4 but not from 2.5. The "zone" case shows that triggers are included by
    /// default.
    /// </summary>
    public static TheoryData<Vector3, float, string[]> OverlapCases => new()
    {
        // sphere centre, radius, colliders expected to touch it (sorted)
        { new Vector3(0f, 0f, 0f), 0.1f, ["box"] },
        { new Vector3(2.0f, 0f, 0f), 0.45f, [] },
        { new Vector3(2.0f, 0f, 0f), 0.55f, ["box"] },
        { new Vector3(1.5f + 0.5f * MathF.Sqrt(0.5f), 0f, 1.5f + 0.5f * MathF.Sqrt(0.5f)), 0.2f, [] }, // past the corner the faces would reach
        { new Vector3(10f, 1f, 0f), 1f, ["ball"] },
        { new Vector3(10f, 1f, 1.9f), 1f, ["ball"] },
        { new Vector3(10f, 1f, 2.1f), 1f, [] },
        { new Vector3(-10f, 1.2f, 0.9f), 0.45f, ["walker"] },
        { new Vector3(-10f, 1.2f, 1.1f), 0.45f, [] },
        { new Vector3(-10f, 2.4f, 0f), 0.45f, ["walker"] },
        { new Vector3(-10f, 2.5f, 0f), 0.45f, [] },
        { new Vector3(0f, 0f, 10f), 0.6f, ["zone"] },
        { new Vector3(5f, -4.5f, 5f), 0.6f, ["terrain"] },
        { new Vector3(5f, -3.5f, 5f), 0.6f, [] },
        { new Vector3(5f, 0f, 3f), 6f, ["ball", "box", "terrain"] },
    };

    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void OverlapSphereFindsWhatTouchesIt(Vector3 center, float radius, string[] expected)
    {
        var world = new PhysicsScene(s =>
        {
            Box(s, "box", Vector3.Zero, new Vector3(3f, 3f, 3f));
            Sphere(s, "ball", new Vector3(10f, 1f, 0f), 1f);
            Controller(s, "walker", new Vector3(-10f, 0f, 0f));
            Box(s, "zone", new Vector3(0f, 0f, 10f), Vector3.One).IsTrigger = true;
            // Covers x and z from 0 to 20 at a height of -5, so it lies under the ball but not
            // under the walker.
            Terrain(s, HeightField.FromFunction(3, 3, 10f, Vector3.Zero, (_, _) => -5f));
        }).World;

        var found = new List<Collider>();
        int n = world.OverlapSphere(center, radius, found);

        // Names are sorted because the test does not depend on the order in which the query finds
        // colliders.
        Assert.Equal(expected, found.Select(c => c.Name).Order());
        Assert.Equal(expected.Length, n);
    }

    [Fact]
    public void OverlapSphereHonoursTriggersMasksAndTheArraySize()
    {
        var world = new PhysicsScene(s =>
        {
            Box(s, "zone", Vector3.Zero, Vector3.One).IsTrigger = true;
            Box(s, "rock", new Vector3(1f, 0f, 0f), Vector3.One).GameObject.Layer = Hidden;
            Sphere(s, "ball", new Vector3(-1f, 0f, 0f), 0.5f);
        }).World;
        var results = new Collider[2];

        // All three colliders touch the sphere, but the count returned is what fitted in the
        // array, not the total.
        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 2f, results));
        // Without the trigger exactly two remain, so the array is filled again and both names can
        // be checked.
        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 2f, results, includeTriggers: false));
        Assert.Equal(["ball", "rock"], results.Select(c => c.Name).Order());
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 2f, results, layerMask: ~Layers.Mask(Hidden), includeTriggers: false));
        // Only the first entry is read, since the query reported a single result.
        Assert.Equal("ball", results[0].Name);
    }

    [Fact]
    public void MovedCollidersAreFoundWhereTheyAre()
    {
        BoxCollider crate = null!, rock = null!;
        var scene = new PhysicsScene(s =>
        {
            crate = Box(s, "crate", Vector3.Zero, Vector3.One);
            rock = Box(s, "rock", new Vector3(0f, 0f, 3f), Vector3.One);
            rock.IsStatic = true;
        });
        var down = -Vector3.UnitY;
        crate.Transform.Position = new Vector3(40f, 0f, 0f);
        rock.Transform.Position = new Vector3(40f, 0f, 3f);

        scene.Run(1); // the step re-places the moving crate, not the static rock
        Assert.True(scene.World.Raycast(new Vector3(40f, 5f, 0f), down, out var h) && h.Collider == crate);
        // The rock's transform has moved but the world still holds it at its old place, so a ray
        // at the new one finds nothing.
        Assert.False(scene.World.Raycast(new Vector3(40f, 5f, 3f), down, out _));
        // The crate must also be gone from where it was, not merely added at its new place.
        Assert.False(scene.World.Raycast(new Vector3(0f, 5f, 0f), down, out _));

        // An explicit sync picks up static colliders too, which a step leaves alone.
        scene.World.SyncTransforms();
        Assert.True(scene.World.Raycast(new Vector3(40f, 5f, 3f), down, out h) && h.Collider == rock);

        // Centred on z = 3, the longer box spans z -1.5 to 7.5, so the ray at z = 7 hits it only
        // if the new size is in use. No step or sync comes between.
        rock.Size = new Vector3(1f, 1f, 9f); // a new size re-places even a static collider at once
        Assert.True(scene.World.Raycast(new Vector3(40f, 5f, 7f), down, out h) && h.Collider == rock);
    }
}
