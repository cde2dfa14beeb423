/*
 * Follows the charge attack from marking to bite on the stage that HuntWorld builds. Holding Fire2
 * shows the creatures' markers, a click or the pad's trigger then picks the prey and sets rotate,
 * and run stays true until the animal is within strike distance. The bites follow, after which
 * time scale and follow camera must be back as they were. The tests keep to that order, since a
 * click without marking does nothing, and they cover the ways a charge can end: a kill, a prey
 * that survives, a prey that vanishes and a wall in the path.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using static Wildkin.Game.Tests.Player.HuntWorld;

namespace Wildkin.Game.Tests.Player;

public sealed class FuriousAttackTests
{
    [Fact]
    public void HoldingFire2ShowsEveryMarkerUntilAClickLocksOnAndAClickWithoutItDoesNothing()
    {
        var world = Start(creatures: [new(-4f, 0f, 20f), new(4f, 0f, 24f), new(0f, 0f, 40f)]);
        world.Host.Step();
        var wolves = Enumerable.Range(0, 3).Select(world.Creature).ToList();

        // The click is aimed squarely at a creature, so only the missing Fire2 can be why nothing
        // locks on.
        world.Click(world.OnScreen(wolves[0]));
        Assert.False(world.Attack.rotate);
        Assert.All(wolves, w => Assert.False(Marker(w).ActiveSelf));

        world.HoldFire2();
        Assert.Equal(3, world.Attack.Enemies.Count);
        world.Host.Run(30);
        // Let go of the button, the markers stay up and a tap may still lock on.
        Assert.All(wolves, w => Assert.True(Marker(w).ActiveSelf));
        Assert.True(world.Attack.enableAttack);
        // The pointer has to be free while a creature is being picked; the lock asserted further
        // down comes with the choice.
        Assert.False(world.Runtime.Application.PointerLocked);

        // A corner of the screen holds no creature. The miss must leave the markers up, so that
        // the player can tap again.
        world.Click(new Vector2(5f, 5f));
        Assert.False(world.Attack.rotate);
        Assert.All(wolves, w => Assert.True(Marker(w).ActiveSelf));

        // The middle of the three is tapped, so an attack that merely took the first creature it
        // knew would fail.
        world.Click(world.OnScreen(wolves[1]));
        Assert.True(world.Attack.rotate);
        Assert.Same(wolves[1], world.Attack.PreyObject);
        Assert.All(wolves, w => Assert.False(Marker(w).ActiveSelf));
        Assert.True(world.Runtime.Application.PointerLocked);
        Assert.False(world.Attack.enableAttack);
    }

    [Fact]
    public void ThePadsChargeButtonLocksOnTheMarkedCreatureNearestTheMiddleOfTheView()
    {
        // Seen from the follow camera at z -8, the first creature is 4 across and 28 ahead, about
        // 8 degrees off the middle; the third is 1 across and 53 ahead, about 1 degree. The second
        // stands behind the camera.
        var world = Start(creatures: [new(-4f, 0f, 20f), new(0f, 0f, -30f), new(1f, 0f, 45f)]);
        world.Host.Step();
        var wolves = Enumerable.Range(0, 3).Select(world.Creature).ToList();
        void Press(Engine.Input.PadButton button)
        {
            world.Host.Script.Press(button, world.Host.Frame + 1);
            world.Host.Run(2);
        }

        Press(Engine.Input.PadButton.RightTrigger);
        Assert.False(world.Attack.rotate);   // nothing is marked yet

        // East does on the pad what Q does on the keyboard. The fourth frame lets it go, so the
        // charge button is pressed with only the markers left up.
        world.Host.Script.Hold(Engine.Input.PadButton.East, world.Host.Frame + 1, world.Host.Frame + 3);
        world.Host.Run(4);
        Assert.All(wolves, w => Assert.True(Marker(w).ActiveSelf));
        Press(Engine.Input.PadButton.RightTrigger);
        // The far one straight ahead, not the nearer one off to the side nor the one behind.
        Assert.True(world.Attack.rotate);
        Assert.Same(wolves[2], world.Attack.PreyObject);
    }

    [Fact]
    public void ALockOnChargesAtHalfSpeedUnderTheCirclingCameraBitesTwiceAndKills()
    {
        var world = Start(creatures: [new(0f, 0f, 20f)]);
        world.Host.Step();
        var wolf = world.Creature(0);
        world.HoldFire2();
        world.Click(world.OnScreen(wolf));

        Assert.Equal(0.5f, world.Runtime.Time.TimeScale);
        Assert.True(world.ActionCamera.ActiveSelf);
        Assert.False(world.FollowCamera.ActiveSelf);
        Assert.Same(world.ActionCamera.GetComponent<Engine.Rendering.Camera>(), world.Runtime.Cameras.Main);
        Assert.True(world.Clips.IsPlaying(FuriousAttack.RunClip));
        Assert.Equal(20, world.Clips[FuriousAttack.RunClip]!.Layer);

        // 16.5 m at 14 m/s of game time: about 1.2 s of game time, 2.4 s of real time.
        var cameraFrom = world.ActionCamera.Transform.Position - world.Body.Transform.Position;
        // The limit makes a charge that never arrives fail here instead of running on for ever.
        Assert.True(world.Host.RunUntil(() => !world.Attack.run, 4 * 60));
        Assert.InRange(world.Runtime.Time.Time, 1.2, 1.7);
        // 16.5 m of the 20 m are run, which leaves about 3.5 m. The lower bound catches an animal
        // that runs on into its prey.
        Assert.InRange(Vector3.Distance(world.Body.Transform.Position, wolf.Transform.Position), 3f, FuriousAttack.StrikeDistance);
        var cameraTo = world.ActionCamera.Transform.Position - world.Body.Transform.Position;
        // With heights flattened out, a dot product under 0.9 means that the camera has swung by
        // more than about 25 degrees around the animal.
        Assert.True(Vector3.Dot(Vector3.Normalize(cameraFrom with { Y = 0f }), Vector3.Normalize(cameraTo with { Y = 0f })) < 0.9f);
        Assert.Equal(FuriousAttack.StrikeFieldOfView, world.ActionCamera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView);
        Assert.True(world.Clips.IsPlaying(FuriousAttack.BiteClip));
        // The run clip was raised to layer 20 for the charge and has to be put back once the bite
        // takes over.
        Assert.Equal(0, world.Clips[FuriousAttack.RunClip]!.Layer);

        // The combo lasts 0.6 s of game time, 1.2 s at half speed.
        world.Host.RunSeconds(1.1f);
        Assert.Empty(world.Deaths);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(["Wolf0"], world.Deaths);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.FollowCamera.ActiveSelf);
        Assert.False(world.ActionCamera.ActiveSelf);
        Assert.Equal(FuriousAttack.ActionFieldOfView, world.ActionCamera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView);
        Assert.True(world.BiteImage.GameObject.ActiveSelf);
        // The bite picture outlasts the charge and must clear itself without further input.
        world.Host.RunSeconds(1.05f);
        Assert.False(world.BiteImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithReducedCameraMotionTheChargeKeepsTheGamesPaceAndItsCameraStill()
    {
        var world = Start(creatures: [new(0f, 0f, 20f)]);
        // Has to be set before the lock-on, which is where the time scale and the camera change.
        world.Attack.look.ReduceMotion = true;
        world.Host.Step();
        var wolf = world.Creature(0);
        world.HoldFire2();
        world.Click(world.OnScreen(wolf));

        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.ActionCamera.ActiveSelf);
        // The camera is a child of the body, so an unchanged local position means that it travels
        // along without circling.
        var placed = world.ActionCamera.Transform.LocalPosition;
        // 16.5 m at 14 m/s, and now game time is real time.
        double started = world.Runtime.Time.UnscaledTime;
        Assert.True(world.Host.RunUntil(() => !world.Attack.run, 4 * 60));
        // 16.5 / 14 is about 1.18 s. At half speed the run would take about 2.36 s and fall
        // outside the range.
        Assert.InRange(world.Runtime.Time.UnscaledTime - started, 1.0, 1.5);
        Assert.Equal(placed, world.ActionCamera.Transform.LocalPosition);
        // Still facing the animal it does not circle.
        var toModel = Vector3.Normalize(world.Attack.mainModel!.Transform.Position - world.ActionCamera.Transform.Position);
        // Above 0.99 the view is within about 8 degrees of the model.
        Assert.True(Vector3.Dot(world.ActionCamera.Transform.Forward, toModel) > 0.99f);

        world.Host.RunSeconds(0.7f);
        Assert.Equal(["Wolf0"], world.Deaths);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true, 2.5f, "marker")]   // a tap on the marker is a tap on its creature; close by it strikes at once
    [InlineData(false, 12f, "body")]     // a creature without stats survives the bites, the charge still ends
    public void TheChargeEndsWithTheFollowCameraBackWhateverThePrey(bool stats, float distance, string tapped)
    {
        var world = Start(stats, new Vector3(0f, 0f, distance));
        world.Host.Step();
        var wolf = world.Creature(0);
        world.HoldFire2();
        // The marker is its own pickable object above the creature, so it is aimed at without
        // lift; the body is aimed at half a metre above its feet.
        var at = tapped == "marker" ? world.OnScreen(Marker(wolf), 0f) : world.OnScreen(wolf);
        var start = world.Body.Transform.Position;
        world.Click(at);
        Assert.Same(wolf, world.Attack.PreyObject);
        // Already within reach, the animal has nothing to run: it bites from where it stands.
        if (distance < FuriousAttack.StrikeDistance)
        {
            Assert.False(world.Attack.run);
            Assert.Equal(0f, Vector3.Distance(start, world.Body.Transform.Position), 0.05f);
        }
        // Enough for the longer row: 8.5 m at 14 m/s and the 0.6 s of bites come to about 1.2 s of
        // game time, 2.4 s at half speed.
        world.Host.RunSeconds(3f);
        Assert.Equal(stats ? ["Wolf0"] : [], world.Deaths);
        Assert.False(world.Attack.rotate);
        Assert.True(world.FollowCamera.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void APreyGoneMidChargeEndsTheChargeAndTheNextTapNeedsFire2Again()
    {
        var world = Start(creatures: [new(0f, 0f, 30f), new(6f, 0f, 30f)]);
        world.Host.Step();
        world.HoldFire2();
        world.Click(world.OnScreen(world.Creature(0)));
        world.Host.Run(10);
        // Ten frames in, most of the 26.5 m is still ahead, so the prey disappears during the run
        // and not during the bites.
        world.Runtime.Destroy(world.Creature(0));
        world.Host.Run(3);

        Assert.False(world.Attack.rotate);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.FollowCamera.ActiveSelf);
        // The second creature is alive and in view, which leaves the spent marking as the only
        // reason for the tap to fail.
        world.Click(world.OnScreen(world.Creature(1)));
        Assert.False(world.Attack.rotate);
    }

    [Theory]
    [InlineData(WorldLayers.Companions, true)]  // the animal's own family stands aside for the charge
    [InlineData(Layers.Default, false)]         // a wall calls the charge off, the prey unharmed
    public void AChargeRunsThroughTheFamilyAndAWallCallsItOff(int layer, bool through)
    {
        var world = Start(creatures: [new(0f, 0f, 20f)]);
        var wall = world.Runtime.Scenes.Active.Create("Obstacle");
        wall.Layer = layer;
        // The box spans z 7.5 to 8.5 across the path, so ending beyond z 9 means having passed
        // through it. At 1.5 m it is low enough for the click: the line from the camera to the
        // creature crosses it about 2 m up.
        wall.Transform.Position = new Vector3(0f, 0.75f, 8f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 1.5f, 1f);
        world.Host.Step();
        world.HoldFire2();
        world.Click(world.OnScreen(world.Creature(0)));
        Assert.True(world.Attack.rotate);

        // Unblocked, 16.5 m take about 1.2 s of game time and the bites 0.6 s: 3.6 s at half speed.
        world.Host.RunSeconds(4f);
        Assert.False(world.Attack.rotate);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.FollowCamera.ActiveSelf);
        Assert.Equal(through ? ["Wolf0"] : [], world.Deaths);
        Assert.Equal(through, world.Body.Transform.Position.Z > 9f);
        // Walking, the family is solid again.
        Assert.Equal(0, world.Body.GetComponent<CharacterController>()!.ExcludeLayers);
    }
}
