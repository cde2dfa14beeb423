/*
 * Checks how a character controller slides, lands, climbs, filters layers and blocks, by walking
 * one through small scenes and comparing where it ends up. Walk builds the scene and attaches a
 * Walker, which moves the controller in every Update. The PhysicsScene constructor has already
 * stepped one frame when Walk returns, so absolute positions include that frame: 120 more frames
 * at 3 m/s end near x = 6.05, not 6. Tests then change speeds or settings between calls to Run,
 * and these take effect from the next frame.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using static Wildkin.Engine.Tests.Physics.PhysicsScene;

namespace Wildkin.Engine.Tests.Physics;

public sealed class ControllerTests
{
    /// <summary>
    /// Runs the test's own world builder first and adds the walker last, with its feet at the
    /// origin unless told otherwise. The controller is captured from inside the build callback,
    /// which has run by the time the PhysicsScene constructor returns, so the null placeholder is
    /// not seen by callers.
    /// </summary>
    private static (PhysicsScene, CharacterController) Walk(Vector3 speed, Action<Wildkin.Engine.Scenes.Scene> world, Vector3? feet = null)
    {
        CharacterController cc = null!;
        var scene = new PhysicsScene(s =>
        {
            world(s);
            cc = Controller(s, "walker", feet ?? Vector3.Zero);
            cc.GameObject.AddComponent<Walker>().Speed = speed;
        });
        return (scene, cc);
    }

    [Theory]
    // wall yaw, push x, push z: the controller ends touching the wall face and keeps all of its motion along the face
    [InlineData(0f, 3f, 0f)]
    [InlineData(0f, 3f, 3f)]
    [InlineData(30f, 3f, 0f)]
    [InlineData(-30f, 3f, 1f)]
    public void SlidesAlongAWallItPushesInto(float yaw, float pushX, float pushZ)
    {
        var rotation = Rotation.Euler(0f, yaw, 0f);
        var wallCenter = new Vector3(3.5f, 2f, 0f);
        var speed = new Vector3(pushX, 0f, pushZ);
        var (scene, cc) = Walk(speed, s =>
        {
            Floor(s);
            Box(s, "wall", wallCenter, new Vector3(1f, 4f, 40f), rotation);
        });
        var face = rotation.Rotate(-Vector3.UnitX); // the face turned towards the walker
        // The face normal turned a quarter turn in the ground plane. At yaw 0 the face is (-1, 0,
        // 0) and this is (0, 0, 1), so a push of (3, 0, 3) should keep 3 m/s along the wall.
        var along = new Vector3(face.Z, 0f, -face.X);
        // Taken after the loading frame, so the slide measured below covers exactly the 120
        // frames, or 2 s, that follow.
        var start = cc.Transform.Position;

        scene.Run(120);

        var axis = cc.Transform.Position + new Vector3(0f, 1f, 0f);
        // Distance from the capsule's axis to the plane of the wall's face, which lies half the 1
        // m thickness from its centre. Touching means that this equals the radius.
        float gap = Vector3.Dot(axis - (wallCenter + face * 0.5f), face);
        Assert.Equal(cc.Radius, gap, 0.02f);
        float slid = Vector3.Dot(cc.Transform.Position - start, along);
        Assert.Equal(Vector3.Dot(speed, along) * 2f, slid, 0.05f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(Vector3.Dot(speed, along), Vector3.Dot(cc.Velocity, along), 0.05f);
        Assert.Equal(0f, Vector3.Dot(cc.Velocity, face), 0.05f);
    }

    [Fact]
    public void ReportsTheSideItBumpsInto()
    {
        var (scene, cc) = Walk(Vector3.Zero, s => Box(s, "wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 4f, 4f)));
        var walker = cc.GetComponent<Walker>()!;
        // Walker records LastFlags only when it calls Move, which needs gravity off. With no floor
        // in the scene, nothing below can add another flag to the exact comparison.
        walker.Gravity = false;
        walker.Speed = new Vector3(3f, 0f, 0f);
        // 60 frames ask for 3 m, but the wall's face is at x = 1.5 and the radius is 0.5, so the
        // walker is held at about x = 1 and is still pushing in the last frame.
        scene.Run(60);
        Assert.Equal(CollisionFlags.Sides, walker.LastFlags);

        walker.Speed = new Vector3(0f, 0f, 3f); // along the wall: touching, but not pushing into it
        scene.Run(1);
        Assert.Equal(CollisionFlags.None, walker.LastFlags);
    }

    [Fact]
    public void PassesThroughTheLayersItExcludesWhileTheyStillMeetIt()
    {
        CharacterController other = null!;
        var (scene, cc) = Walk(new Vector3(3f, 0f, 0f), s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 4f, 4f)).GameObject.Layer = 8;
            other = Controller(s, "other", new Vector3(-2f, 0f, 0f));
            other.GameObject.Layer = 8;
        });
        // The wall spans x 1.5 to 2.5, so getting beyond x = 5 is possible only by walking through
        // it.
        cc.ExcludeLayers = Layers.Mask(8);
        var walker = other.GameObject.AddComponent<Walker>();
        walker.Speed = new Vector3(3f, 0f, 0f);
        scene.Run(120);
        Assert.True(cc.Transform.Position.X > 5f, $"stopped at {cc.Transform.Position}");

        // The excluded body still stops at the walker, which is on a layer it does not exclude.
        walker.Speed = Vector3.Zero;
        cc.GetComponent<Walker>()!.Speed = Vector3.Zero;
        // Placed 3 m behind the walker, at about x = 3.05, which just clears the wall's far side
        // at 2.5 for a radius of 0.5. The wall would otherwise hold this controller, since it does
        // not exclude layer 8.
        other.Transform.Position = cc.Transform.Position - new Vector3(3f, 0f, 0f);
        // The transform was set directly, so the world is told before the next frame moves
        // anything.
        scene.World.SyncTransforms();
        walker.Speed = new Vector3(3f, 0f, 0f);
        // One second allows 3 m of travel, yet the two capsules meet after 2 m, with their axes
        // two radii apart.
        scene.Run(60);
        Assert.Equal(cc.Transform.Position.X - 2f * cc.Radius, other.Transform.Position.X, 0.1f);
    }

    public static TheoryData<string, float> Grounds => new()
    {
        // ground, height of the ground under the walker
        { "box floor", 0f },
        { "raised box floor", 1.25f },
        { "flat terrain", 2f },
        { "sloped terrain", 0f },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void FallsOntoTheGroundAndStaysGrounded(string ground, float height)
    {
        var (scene, cc) = Walk(Vector3.Zero, s =>
        {
            switch (ground)
            {
                case "box floor": Floor(s); break;
                case "raised box floor": Floor(s, 1.25f); break;
                case "flat terrain": Terrain(s, Field((_, _) => 2f)); break;
                default: Terrain(s, Field((x, _) => 0.2f * x)); break;
            }
        }, feet: new Vector3(0f, height + 1.5f, 0f));

        scene.Run(60);

        Assert.True(cc.IsGrounded);
        // On the sloped terrain the feet rest slightly above the sampled height: for a slope of
        // 0.2 the rise is 0.5 * (1.0198 - 1), about 0.01, which the tolerance absorbs.
        Assert.Equal(height, cc.Transform.Position.Y, 0.03f);
        // A further half second shows that the walker neither sinks nor creeps down the slope, as
        // either would change its height.
        scene.Run(30);
        Assert.Equal(height, cc.Transform.Position.Y, 0.03f);
    }

    /// <summary>Where the feet of a resting capsule are: its round bottom touches a slope ahead of the point under it.</summary>
    private static float StandingHeight(TerrainCollider terrain, float radius, Vector3 at) =>
        terrain.SampleHeight(at.X, at.Z) + radius * (1f / terrain.SampleNormal(at.X, at.Z).Y - 1f);

    [Fact]
    public void FollowsTheTerrainOverHills()
    {
        TerrainCollider terrain = null!;
        // The walk begins on the steepest part, a gradient of 3/8 or about 20 degrees, passes the
        // crest near x = 12.6 and ends on the way down, so both climbing and descending are
        // covered.
        var (scene, cc) = Walk(new Vector3(4f, 0f, 0f), s => terrain = Terrain(s, Field((x, _) => 3f * MathF.Sin(x / 8f))), feet: new Vector3(0f, 0.2f, 0f));

        for (int frame = 0; frame < 240; frame++)
        {
            scene.Run(1);
            // The walker starts 0.2 m above the ground and gets these frames to land before it
            // must be grounded in each one.
            if (frame < 10) continue;
            var p = cc.Transform.Position;
            Assert.True(cc.IsGrounded, $"airborne at x = {p.X}");
            Assert.Equal(StandingHeight(terrain, cc.Radius, p), p.Y, 0.02f);
        }
        Assert.Equal(241 * 4f / 60f, cc.Transform.Position.X, 0.05f); // the slopes do not slow it down
    }

    public static TheoryData<string, bool> Obstacles => new()
    {
        // obstacle starting at x = 2 across the walker's path, whether the walker gets onto it
        { "step 0.2", true },
        { "step 0.28", true },
        { "ledge 0.6", false },
        { "wall 3", false },
        { "slope 20", true },
        { "slope 60", false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void ClimbsSmallStepsAndGentleSlopesOnly(string obstacle, bool climbs)
    {
        var parts = obstacle.Split(' ');
        float size = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        // Only the slope cases use this, where the number is an angle in degrees: 20 gives a rise
        // of about 0.36 per metre. For the others the number is a height in metres.
        float slope = MathF.Tan(size * MathX.Deg2Rad);
        TerrainCollider? terrain = null;
        var (scene, cc) = Walk(new Vector3(3f, 0f, 0f), s =>
        {
            if (parts[0] == "slope")
            {
                // Flat at height 0 up to x = 2, so the terrain is also the approach and no floor
                // is needed.
                terrain = Terrain(s, Field((x, _) => MathF.Max(0f, x - 2f) * slope));
                return;
            }
            Floor(s);
            // Spans x 2 to 12 with its top at the given height, long enough that a walker that
            // climbs is still on it at x = 6.05.
            Box(s, "obstacle", new Vector3(7f, size * 0.5f, 0f), new Vector3(10f, size, 10f));
        });

        scene.Run(120); // 6 m of walking, after the loading frame's 0.05 m

        var p = cc.Transform.Position;
        Assert.True(cc.IsGrounded);
        if (climbs)
        {
            Assert.Equal(6.05f, p.X, 0.1f);
            Assert.Equal(terrain is null ? size : StandingHeight(terrain, cc.Radius, p), p.Y, 0.02f);
        }
        else
        {
            // The range covers both ways of being stopped: an upright face holds the axis at 2 -
            // 0.5 = 1.5, while the round bottom meets the 60 degree slope at about x = 1.71.
            Assert.InRange(p.X, 1f, 2.2f);
            Assert.Equal(0f, p.Y, 0.05f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADisabledControllerNeitherMovesNorBlocks(bool blockerEnabled)
    {
        CharacterController blocker = null!;
        var (scene, cc) = Walk(new Vector3(3f, 0f, 0f), s =>
        {
            Floor(s);
            blocker = Controller(s, "blocker", new Vector3(3f, 0f, 0f));
        });
        blocker.Enabled = blockerEnabled;

        scene.Run(120);

        // An enabled blocker at x = 3 stops the walker two radii short, at x = 2; a disabled one
        // lets it walk the full distance.
        Assert.Equal(blockerEnabled ? 2f : 6.05f, cc.Transform.Position.X, 0.01f);
        // The blocker has no Walker, so this direct call is its only movement. The shift is purely
        // sideways, yet an enabled controller still reports the floor it stands on, and a disabled
        // one must return None and stay put.
        var flags = blocker.Move(new Vector3(0f, 0f, 1f));
        Assert.Equal(blockerEnabled ? CollisionFlags.Below : CollisionFlags.None, flags);
        Assert.Equal(new Vector3(3f, 0f, blockerEnabled ? 1f : 0f), blocker.Transform.Position);
    }
}
