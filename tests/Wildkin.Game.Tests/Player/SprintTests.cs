/*
 * Drives the real level's player through simulated keys, gamepad, pointer and scripted presses,
 * then reads the sprint state, stamina and speed from its controller and motor. Tests open the
 * level through Level, which closes the start dialog first, and fetch the controller from the
 * first player. Input set directly stays held until it is changed, while time passes only when the
 * host runs frames. Stamina bounds therefore follow from frame counts at a cost of 25 points a
 * second.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.Tests.Scenes.MainScene;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Player;

/// <summary>The sprint on the real level's player: what starts it, what it costs, what ends it.</summary>
public sealed class SprintTests
{

    /// <summary>
    /// The world's step is 1 / fps, so running fps frames is one simulated second in each row and
    /// the same bounds serve all three rates.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AHeldRunKeyCostsAPointEveryIntervalAtAnyFrameRateAndRestBringsItAllBack(int fps)
    {
        using var world = Level(1f / fps);
        var controller = Controller(world);
        var bar = world.Qm.players[0].GetComponent<Wildkin.Game.Hud.NewHealthBarC>()!.stamina;
        var input = world.Runtime.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, true);

        // 25 points a second: a quarter gone after one second, half after two, whatever the frame rate.
        world.Host.Run(fps);
        Assert.True(controller.sprint);
        Assert.InRange(controller.stamina, 73f, 77f);
        world.Host.Run(fps);
        Assert.InRange(controller.stamina, 48f, 52f);
        Assert.Equal(controller.stamina / 100f, bar.FillAmount, 0.02f);

        input.SetKey(Key.W, false);
        input.SetKey(Key.LeftShift, false);
        world.Host.Run(fps);
        Assert.False(controller.sprint);
        Assert.InRange(controller.stamina, 48f, 52f); // the pause before recovery
        // The 48 to 52 points still missing must come back within these two seconds, so a recovery
        // much slower than the drain would fail here.
        world.Host.Run(2 * fps);
        Assert.Equal(controller.maxStamina, controller.stamina);
        Assert.Equal(1f, bar.FillAmount, 0.001f);
    }

    /// <summary>
    /// These strings are also the switch labels in the test. A name without a branch would send no
    /// input and fail on the sprint check.
    /// </summary>
    public static TheoryData<string> Starts => ["run key", "run key switched on", "left shoulder", "stick at its rim", "on-screen Run held"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void EachWayToRunStartsTheSprintThatDoublesTheSpeed(string start)
    {
        using var world = Level();
        var controller = Controller(world);
        var body = world.Qm.players[0].Transform;
        var input = world.Runtime.Input;
        switch (start)
        {
            case "run key":
                input.SetKey(Key.W, true);
                input.SetKey(Key.LeftShift, true);
                break;
            case "run key switched on":
                input.Define(input.Binding(KitInput.Sprint)! with { Toggle = true });
                input.SetKey(Key.W, true);
                input.SetKey(Key.LeftShift, true);
                // The press needs a frame of its own before the key is released; after that only
                // the toggle keeps the run on.
                world.Host.Step();
                input.SetKey(Key.LeftShift, false);
                break;
            case "left shoulder":
                // Half a push is short of the rim, so the shoulder button has to be what starts
                // the sprint.
                input.SetGamepadAxis(PadAxis.LeftY, 0.5f);
                input.SetGamepadButton(PadButton.LeftShoulder, true);
                break;
            case "stick at its rim":
                input.SetGamepadAxis(PadAxis.LeftY, 1f);
                break;
            case "on-screen Run held":
                // The pointer presses the middle of the Run zone, and W supplies the forward push
                // that the button does not give.
                var run = TouchButtons.DefaultZones().Single(z => z.Button == KitInput.Sprint).Area;
                input.SetPointerPosition(new Vector2(run.X + run.Width / 2f, run.Y + run.Height / 2f));
                input.SetPointerButton(PointerButton.Left, true);
                input.SetKey(Key.W, true);
                break;
        }
        world.Host.Run(30);
        Assert.True(controller.sprint);
        // Distance is taken over the second 30 frames only, once the run is under way. At 60
        // frames a second that is the 0.5 in the expected distance.
        var from = body.Position;
        world.Host.Run(30);

        Assert.Equal(controller.sprintSpeed, body.GameObject.GetComponent<CharacterMotor>()!.MaxForwardSpeed);
        // The stick's push asks for a share of the walking speed; the sprint asks that share of its own.
        float expected = controller.joystick!.Axis.Y * controller.sprintSpeed * 0.5f;
        Assert.Equal(expected, Vector3.Distance(from, body.Position), expected * 0.1f);
        // About 60 frames of sprinting cost 25 points, which leaves roughly 75.
        Assert.InRange(controller.stamina, 70f, 80f);
    }

    public static TheoryData<string> Ends => ["forward let go", "run key let go", "stamina spent", "Fire1"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void EachEndStopsTheSprintAndStartsTheRecovery(string end)
    {
        using var world = Level();
        var controller = Controller(world);
        var motor = world.Qm.players[0].GetComponent<CharacterMotor>()!;
        var input = world.Runtime.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, true);
        // Twenty frames cost about 8 of the 100 points, so stamina is far from spent when the
        // chosen end is applied.
        world.Host.Run(20);
        Assert.True(controller.sprint);

        switch (end)
        {
            case "forward let go": input.SetKey(Key.W, false); break;
            case "run key let go": input.SetKey(Key.LeftShift, false); break;
            // A full 100 points last four seconds, and 20 frames are already gone, so these 240
            // frames run past the moment of exhaustion.
            case "stamina spent": world.Host.Run(4 * 60); break;
            case "Fire1": input.SetPointerButton(PointerButton.Left, true); break;
        }
        world.Host.Run(12);

        Assert.False(controller.sprint);
        Assert.True(controller.recover);
        Assert.Equal(controller.walkSpeed, motor.MaxForwardSpeed);
        Assert.Equal(controller.walkSpeed, motor.MaxSidewaysSpeed);
        // Stamina runs out about 240 frames in and this is frame 272, so the zero also shows that
        // recovery holds back for at least half a second.
        if (end == "stamina spent") Assert.Equal(0f, controller.stamina);
        // Still held, a spent or cut sprint waits for the run to be asked afresh.
        world.Host.Run(3 * 60);
        Assert.False(controller.sprint);
        Assert.Equal(controller.maxStamina, controller.stamina);
    }

    [Fact]
    public void ARollStillCostsItsTwentyFiveAndStartsNoSprint()
    {
        using var world = Level();
        var controller = Controller(world);
        // Two taps of W eleven frames apart ask for the roll, and the run stops two frames after
        // the second. The exact 75 leaves no room for any sprint cost on top of the roll's 25.
        world.Host.Script.Press(Key.W, world.Host.Frame + 1);
        world.Host.Script.Press(Key.W, world.Host.Frame + 12);
        world.Host.Run(14);
        Assert.True(controller.dodging);
        Assert.Equal(75f, controller.stamina);
        Assert.False(controller.sprint);
    }

    [Fact]
    public void KeysThatPushTheJoystickToItsRimWithoutTheRunKeyAreNoSprint()
    {
        using var world = Level();
        var controller = Controller(world);
        world.Runtime.Input.SetKey(Key.W, true);
        world.Runtime.Input.SetKey(Key.D, true);
        world.Host.Run(60);

        // Proves the joystick really is at its rim, the position that does start a sprint when a
        // gamepad stick puts it there. Without this check a weak push could pass the test for the
        // wrong reason.
        Assert.True(controller.joystick!.Axis.Length() > 0.99f);
        Assert.False(controller.sprint);
        Assert.Equal(controller.maxStamina, controller.stamina);
    }

    /// <summary>
    /// Input tests need the start dialog out of the way, so this waits for its OK button, clicks it
    /// and runs one frame. The wait is eight simulated seconds turned into frames, for example 240
    /// at 30 frames a second. The caller disposes the returned world.
    /// </summary>
    private static MainSceneWorld Level(float delta = HeadlessHost.DefaultDelta)
    {
        var world = new MainSceneWorld(tutorialSkipped: true, deltaTime: delta);
        var gui = world.Qm.GetComponent<GUIFunctions>()!;
        Assert.True(world.Host.RunUntil(() => gui.infoBoxOk.GameObject.ActiveInHierarchy, (int)(8f / delta)));
        Assert.True(world.Runtime.Ui.Click(gui.infoBoxOk.GameObject));
        world.Host.Step();
        return world;
    }

    private static PlayerInputControllerC Controller(MainSceneWorld world) => world.Qm.players[0].GetComponent<PlayerInputControllerC>()!;
}
