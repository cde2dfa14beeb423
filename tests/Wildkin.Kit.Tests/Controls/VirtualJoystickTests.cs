/*
 * Drives the on-screen joystick with scripted keys, pointer and gamepad, and checks its axis, its
 * events and the body it steers. Start builds a scene in which JoystickSteering passes the stick's
 * value to the motor, and World collects the events raised along the way. Script entries are tied
 * to frame numbers: the first step after Start is frame 2, so inputs begin there.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests.Controls;

public class VirtualJoystickTests
{
    /// <summary>
    /// Moves gains an entry for each frame in which the stick is pushed and Ends one for each
    /// finished push, so tests can check counts as well as values.
    /// </summary>
    private sealed class World(HeadlessHost host, VirtualJoystick stick, Engine.Core.GameObject body)
    {
        public readonly HeadlessHost Host = host;
        public readonly VirtualJoystick Stick = stick;
        public readonly List<JoystickMove> Moves = new();
        public readonly List<JoystickMove> Ends = new();
        public Engine.Core.Transform Body => body.Transform;
    }

    private static World Start(string name = "Stick", bool wall = false)
    {
        VirtualJoystick stick = null!;
        Engine.Core.GameObject player = null!;
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            // The wall is 1 deep around z = 3, so its near face is at 2.5. The capsule's radius of
            // 0.5 should stop the body's centre at about 2.
            if (wall)
            {
                var box = scene.Create("Wall").AddComponent<BoxCollider>();
                box.Transform.Position = new Vector3(0f, 1f, 3f);
                box.Size = new Vector3(10f, 2f, 1f);
            }
            player = Bodies.Animal(scene, "Player", Vector3.Zero, "Player");
            stick = scene.Create(name).AddComponent<VirtualJoystick>();
            stick.JoystickName = name;
            stick.BaseSprite = "base";
            stick.KnobSprite = "knob";
            // Attach puts the steering on the body before the motor, so a push reaches the motor
            // in the same frame.
            JoystickSteering.Attach(player, stick);
        });
        var world = new World(host, stick, player);
        var events = JoystickEvents.In(host.Runtime);
        events.Move += world.Moves.Add;
        events.MoveEnd += world.Ends.Add;
        return world;
    }

    [Theory]
    [InlineData("Move_Turn_Joystick1")]
    [InlineData("Move_Turn_Joystick2")]
    [InlineData("Move_Turn_Joystick3")]
    public void AForwardKeyEasesTheStickInWalksTheBodyAndReportsUnderItsName(string name)
    {
        var world = Start(name);
        // Moves[0] belongs to frame 2, so Moves[28] is frame 30, the last one before shift goes
        // down at 31. That is why it shows the settled walk.
        world.Host.Script.Hold(Key.W, 2, 61);
        world.Host.Script.Hold(Key.LeftShift, 31, 61);
        world.Host.Run(60);

        Assert.Equal(60, world.Moves.Count);
        Assert.All(world.Moves, m => Assert.Equal(name, m.JoystickName));
        Assert.InRange(world.Moves[0].Axis.Y, 0.01f, 0.1f);
        // The key alone settles at a walk; the sprint button pushes on to the rim.
        Assert.Equal(world.Stick.KeyWalkReach, world.Moves[28].Axis.Y, 1e-5f);
        Assert.Equal(1f, world.Moves[^1].Axis.Y);
        Assert.Equal(world.Stick.MoveSpeed, world.Moves[^1].Value.Y);
        Assert.Empty(world.Ends);
        Assert.True(world.Body.Position.Z > 3f);

        world.Host.RunSeconds(1f);
        var end = Assert.Single(world.Ends);
        Assert.Equal(name, end.JoystickName);
        Assert.Equal(Vector2.Zero, world.Stick.Axis);
    }

    [Fact]
    public void SideKeysTurnTheBodyWithoutMovingIt()
    {
        var world = Start();
        world.Host.Script.Hold(Key.A, 2, 200);
        // The first second lets the stick ease over to the side, so the second one measures a
        // steady turn. Turning left lowers the yaw, hence the negative speed.
        world.Host.RunSeconds(1f);
        float yawBefore = world.Body.EulerAngles.Y;
        world.Host.RunSeconds(1f);
        float turned = Engine.Numerics.MathX.DeltaAngle(yawBefore, world.Body.EulerAngles.Y);
        Assert.Equal(-world.Stick.TurnSpeed, turned, 1f);
        Assert.True(new Vector2(world.Body.Position.X, world.Body.Position.Z).Length() < 1e-3f);
        Assert.Equal(-1f, world.Moves[^1].Axis.X);
    }

    [Fact]
    public void DraggingTheKnobSetsTheAxisAndLettingGoEndsTheMove()
    {
        var world = Start();
        var stick = world.Stick;
        var host = world.Host;
        Vector2 centre = stick.Centre;
        // One entry per frame: press near the centre, pull up half a radius, pull right three
        // radii, let go. Screen Y grows downward, so a negative offset means forward. The axis is
        // measured from the centre and not from the pressed point, giving exactly 0.5, and the far
        // pull is cut to 1.
        host.Script
            .Pointer(centre + new Vector2(5f, 5f), 2).SetPointerButton(PointerButton.Left, true, 2)
            .Pointer(centre + new Vector2(0f, -stick.BaseRadius / 2f), 3)
            .Pointer(centre + new Vector2(stick.BaseRadius * 3f, 0f), 4)
            .SetPointerButton(PointerButton.Left, false, 5);
        host.Step();
        Assert.True(stick.IsDragged);
        host.Step();
        Assert.Equal(new Vector2(0f, 0.5f), world.Moves[^1].Axis);
        host.Step();
        Assert.Equal(new Vector2(1f, 0f), world.Moves[^1].Axis);
        Assert.Contains(host.Runtime.Gui.DrawCommands, c => c.Sprite == stick.KnobSprite && c.Rect.Center.X > centre.X + stick.BaseRadius / 2f);
        host.Step();
        Assert.False(stick.IsDragged);
        Assert.Single(world.Ends);
    }

    [Fact]
    public void APressOutsideTheBaseDoesNotGrabTheKnob()
    {
        var world = Start();
        // The button goes down away from the base and stays down while the pointer slides onto the
        // centre. The grab is decided by where the press began.
        world.Host.Script.Pointer(new Vector2(640f, 200f), 2).SetPointerButton(PointerButton.Left, true, 2).Pointer(world.Stick.Centre, 3);
        world.Host.Run(3);
        Assert.False(world.Stick.IsDragged);
        Assert.Empty(world.Moves);
    }

    [Fact]
    public void SwitchedOffItEndsTheMoveAndAnswersNothing()
    {
        var world = Start();
        world.Host.Script.Hold(Key.W, 2, 100);
        world.Host.Run(10);
        world.Stick.Enabled = false;
        // No frame has run since the stick was disabled, so the end must be raised by the switch
        // itself; listeners are not left with an unfinished move.
        Assert.Single(world.Ends);
        int moves = world.Moves.Count;
        var at = world.Body.Position;
        world.Host.Run(20);
        Assert.Equal(moves, world.Moves.Count);
        Assert.Equal(at, world.Body.Position);
    }

    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(0.1f, 0.1f)] // the host applies the dead zone, not the joystick again
    public void TheGamepadsLeftStickPushesItToo(float stick, float axis)
    {
        // The value passes through unchanged, without the easing that keys get, so a few frames
        // are enough.
        var world = Start();
        world.Host.Script.GamepadAxis(Engine.Input.PadAxis.LeftY, stick, 2, 10);
        world.Host.Run(5);
        Assert.Equal(axis, world.Stick.Axis.Y, 1e-5f);
    }

    [Fact]
    public void TheBodyMovesThroughItsControllerSoWallsStopIt()
    {
        var world = Start(wall: true);
        world.Host.Script.Hold(Key.W, 2, 300);
        // The key is held for the whole run, so the body keeps pushing against the wall and must
        // neither pass through it nor stop short.
        world.Host.RunSeconds(4f);
        Assert.InRange(world.Body.Position.Z, 1.5f, 2.5f);
    }
}
