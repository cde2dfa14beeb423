/*
 * Tests three world pieces by letting time pass: an area that hurts, a shot in flight and an item
 * that grants experience. The first uses a ready player rig, the others a small world built for
 * the case. Results depend on positions and elapsed time, so the distances and waits belong
 * together.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Player;
using Wildkin.Game.World.Damage;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.World;

public sealed class WorldPieceTests
{
    /// <summary>
    /// Health starts at 200 and a hit takes 50, so 150 means hurt and 200 untouched.
    /// </summary>
    [Theory]
    [InlineData(WorldTags.Player, false, 150)]
    [InlineData(WorldTags.Player, true, 200)] // rolling: the hit is evaded
    [InlineData(WorldTags.Enemy, false, 200)]
    public void ADamageAreaHurtsOnlyThePlayerAndOnEveryEntry(string tag, bool dodging, int after)
    {
        var rig = new PlayerRig();
        rig.Body.Tag = tag;
        rig.Stats.Dodge = dodging;
        var area = rig.Runtime.Scenes.Active.Create("Fire");
        var box = area.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 3f);
        box.IsTrigger = true;
        area.AddComponent<DamageAreaC>();

        // Moves the area onto the player and away again, with steps after each move so that the
        // entry and the exit are both noticed. Without the exit the second pass would be no new
        // entry.
        void Pass()
        {
            area.Transform.Position = rig.Position;
            rig.Wait(2);
            area.Transform.Position = new Vector3(50f, 0f, 0f);
            rig.Wait(2);
        }

        Pass();
        Assert.Equal(after, rig.Stats.Health);
        Pass();
        // Expects the same loss twice: 200 - 2 × 50 = 100 for the player, and 200 still for the
        // others.
        Assert.Equal(200 - 2 * (200 - after), rig.Stats.Health);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotFliesThroughBodiesAndEndsOnAWallOrWhenItsTimeIsUp(bool wall)
    {
        GameObject shot = null!;
        var host = PlayerWorld.Start(s =>
        {
            shot = s.Create("Shot");
            shot.AddComponent<Rigidbody>().UseGravity = false;
            shot.AddComponent<SphereCollider>().IsTrigger = true;
            shot.AddComponent<HitPayload>().HitEffect = new Template("Sparks", _ => { });
            shot.AddComponent<BulletShotC>();

            var player = s.Create("Player");
            player.Tag = WorldTags.Player;
            player.Transform.Position = new Vector3(0f, 0f, 4f);
            player.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            if (!wall) return;
            var stone = s.Create("Stone");
            stone.Tag = WorldTags.Wall;
            stone.Transform.Position = new Vector3(0f, 0f, 10f);
            stone.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        });
        // The test never sets this; the shot's own components make the body kinematic.
        Assert.True(shot.GetComponent<Rigidbody>()!.IsKinematic);

        // At about 20 m/s the shot is past the player's box, which spans 3 to 5 m.
        host.RunSeconds(0.3f); // 6 m on, past the player
        Assert.False(shot.IsDestroyed);
        Assert.Equal(6f, shot.Transform.Position.Z, 0.4f);

        // After 0.55 s it would be at 11 m, so the wall, whose near face is at 9.5 m, has stopped
        // it.
        host.RunSeconds(0.25f);
        Assert.Equal(wall, shot.IsDestroyed);
        Assert.Equal(wall, host.Runtime.Find("Sparks(Clone)") is not null);
        // By 1.05 s the shot is gone without a wall too, but leaves no sparks: the effect belongs
        // to the impact, not to running out of time.
        host.RunSeconds(0.5f);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(wall, host.Runtime.Find("Sparks(Clone)") is not null);
    }

    [Fact]
    public void ExperienceIsGrantedOnceToThePlayerFoundByItsTag()
    {
        CharacterStats stats = null!;
        var host = PlayerWorld.Start(s =>
        {
            var player = s.Create("Player");
            player.Tag = WorldTags.Player;
            stats = player.AddComponent<CharacterStats>();
            stats.MaxExp = 100;
            s.Create("Scroll").AddComponent<GainEXPC>();
        });
        // Ten steps and still 20 in all, so the grant is not repeated each frame.
        host.Run(10);
        Assert.Equal(20, stats.Exp);
    }
}
