/*
 * Checks that rigid bodies settle on the ground under gravity, and that kinematic ones are left
 * alone. Each test builds a small PhysicsScene, keeps the body its callback created, runs a number
 * of steps and reads the transform.
 */
using System.Numerics;
using Wildkin.Engine.Physics;
using static Wildkin.Engine.Tests.Physics.PhysicsScene;

namespace Wildkin.Engine.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// The height is the ground's surface plus half the shape's size: 0 + 0.5 on the floor, 2 + 0.5
    /// on the terrain, which is flat at 2.
    /// </summary>
    [Theory]
    // ground, body shape, expected resting height of the body's centre
    [InlineData("box floor", "box", 0.5f)]
    [InlineData("box floor", "sphere", 0.5f)]
    [InlineData("terrain", "box", 2.5f)]
    [InlineData("terrain", "sphere", 2.5f)]
    public void ADynamicBodyFallsAndComesToRest(string ground, string shape, float restY)
    {
        Rigidbody body = null!;
        var scene = new PhysicsScene(s =>
        {
            if (ground == "terrain") Terrain(s, Field((_, _) => 2f));
            else Floor(s);
            var obj = s.Create("crate");
            obj.Transform.Position = new Vector3(0.3f, 6f, -0.2f);
            if (shape == "box") obj.AddComponent<BoxCollider>();
            else obj.AddComponent<SphereCollider>();
            body = obj.AddComponent<Rigidbody>();
        });

        scene.Run(180);

        Assert.Equal(restY, body.Transform.Position.Y, 0.02f);
        Assert.True(body.Velocity.Length() < 0.2f, $"still moving at {body.Velocity}");
        // Runs on after the body has settled, to catch one that slowly sinks or creeps upwards.
        scene.Run(60);
        Assert.Equal(restY, body.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravity()
    {
        Rigidbody body = null!;
        var scene = new PhysicsScene(s =>
        {
            var obj = s.Create("platform");
            obj.Transform.Position = new Vector3(0f, 3f, 0f);
            obj.AddComponent<BoxCollider>();
            body = obj.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        });
        scene.Run(60);
        // Compared without tolerance, as the body must not move at all.
        Assert.Equal(new Vector3(0f, 3f, 0f), body.Transform.Position);
    }
}
