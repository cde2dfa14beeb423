/*
 * Drives one projectile through a headless scene and checks whom it hurts. The scene callback
 * fills the captured variables, the loop then places the shot by hand and steps the host once per
 * position, and the asserts read the health and spark count left behind.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class HitPayloadTests
{
    [Fact]
    public void AShotStrikesEachFoeItTouchesOnceAndSparesItsShootersSide()
    {
        CharacterStats player = null!, packMate = null!;
        HitPayload shot = null!;
        int sparks = 0;
        var host = KitWorld.Start(scene =>
        {
            player = Bodies.Animal(scene, "Player", Vector3.Zero, "Player").AddComponent<CharacterStats>();
            packMate = Bodies.Animal(scene, "Wolf2", new Vector3(6f, 0f, 0f), "Enemy").AddComponent<CharacterStats>();
            var shooter = Bodies.Animal(scene, "Wolf", new Vector3(0f, 0f, -8f), "Enemy");
            var ball = scene.Create("Fireball");
            ball.Transform.Position = new Vector3(0f, 1f, -4f);
            ball.AddComponent<SphereCollider>().IsTrigger = true;
            ball.AddComponent<Rigidbody>().IsKinematic = true;
            shot = ball.AddComponent<HitPayload>();
            shot.Shooter = shooter;
            shot.Damage = 15;
            shot.HitEffect = new Template("Spark", _ => sparks++);
        });

        // The shot overlaps the player at x = 0, leaves through 3, overlaps the pack mate at 6 and
        // comes back to 0. Staying or returning must not hurt again, so the player ends at 100 -
        // 15 = 85.
        foreach (var x in new[] { 0f, 0f, 3f, 6f, 6f, 0f, 0f })
        {
            shot.Transform.Position = new Vector3(x, 1f, 0f);
            host.Step();
        }

        Assert.Equal(85, player.Health);
        Assert.Equal(100, packMate.Health);
        Assert.Equal(1, sparks);
        Assert.NotNull(host.Runtime.Find("Spark(Clone)"));
    }
}
