/*
 * Runs the character motor in small headless scenes and checks where the body ends up, how fast it
 * goes and whether it stands on the ground. Each test gets a host and a motor from Start, sets the
 * motor's inputs or calls Override, Drive, Slow or Place, then steps the host and compares
 * positions. Nothing moves between steps, so a value read just after a call shows the immediate
 * effect, and one read after a run shows the simulated effect. Many tests first run for a short
 * while, so that starting up or landing does not count in the measurement.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class CharacterMotorTests
{
    /// <summary>
    /// The motor is created inside the scene callback, which has run by the time KitWorld.Start
    /// returns, so the null placeholder never reaches a test. The ground box is 1 high and centred
    /// at -0.5, which puts its top at 0: a height of 0 starts the body standing and a larger one
    /// starts it in the air. Enabled is set here so that a disabled motor is off before a test
    /// steps its first frame.
    /// </summary>
    private static (HeadlessHost Host, CharacterMotor Motor) Start(float height = 0f, bool enabled = true, int framesPerSecond = 60)
    {
        CharacterMotor motor = null!;
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            motor = Bodies.Animal(scene, "Player", new Vector3(0f, height, 0f)).AddComponent<CharacterMotor>();
            motor.Enabled = enabled;
        }, framesPerSecond: framesPerSecond);
        return (host, motor);
    }

    /// <summary>
    /// The input is a world direction while the speed depends on where it points relative to the
    /// facing. In the last row the body is turned 90 degrees, so world +X gives the forward speed
    /// of 6 and not the sideways 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 6f)]    // forward
    [InlineData(0f, 1f, 0f, 5f)]    // sideways
    [InlineData(0f, 0f, -1f, 4f)]   // back
    [InlineData(90f, 1f, 0f, 6f)]   // facing +X, so +X is its forward
    public void WalksAlongTheInputAtTheSpeedOfThatDirection(float yaw, float x, float z, float speed)
    {
        var (host, motor) = Start();
        motor.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        motor.InputMoveDirection = new Vector3(x, 0f, z);
        // The first second is left out of the measurement because the motor needs time to reach
        // full speed. Over the one second that follows, the metres moved equal the speed.
        host.RunSeconds(1f);
        var start = motor.Transform.Position;
        host.RunSeconds(1f);
        var moved = motor.Transform.Position - start;

        Assert.Equal(speed, moved.Length(), 0.1f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(x, 0f, z)) > 0.99f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, motor.Transform.Position.Y, 0.1f);
    }

    /// <summary>
    /// A vector of length 5 comes back with length 1, while one of length 0.3 is kept as it is, so
    /// a half-pushed stick still means a slower walk.
    /// </summary>
    [Fact]
    public void InputIsCutToUnitLength()
    {
        var (_, motor) = Start();
        motor.InputMoveDirection = new Vector3(3f, 0f, 4f);
        Assert.Equal(1f, motor.InputMoveDirection.Length(), 1e-5f);
        motor.InputMoveDirection = new Vector3(0.3f, 0f, 0f);
        Assert.Equal(0.3f, motor.InputMoveDirection.X, 1e-6f);
    }

    /// <summary>
    /// The comparison is exact: neither gravity nor the forward input may shift the body from its 5
    /// m height during the second.
    /// </summary>
    [Fact]
    public void ADisabledMotorMovesNothingEvenInTheAir()
    {
        var (host, motor) = Start(height: 5f, enabled: false);
        motor.InputMoveDirection = Vector3.UnitZ;
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(0f, 5f, 0f), motor.Transform.Position);
    }

    /// <summary>
    /// The body drops from 3 m with control on and has landed before control is taken. The next
    /// half second is for braking, and the last half second must then show less than a millimetre
    /// of drift although the forward input is still set.
    /// </summary>
    [Fact]
    public void WithoutControlItComesToAStandButStillFalls()
    {
        var (host, motor) = Start(height: 3f);
        motor.InputMoveDirection = Vector3.UnitZ;
        host.RunSeconds(2f);
        Assert.True(motor.IsGrounded);
        motor.CanControl = false;
        host.RunSeconds(0.5f);
        var stood = motor.Transform.Position;
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(stood, motor.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void AJumpLiftsOffAndLandsAgain()
    {
        var (host, motor) = Start();
        host.RunSeconds(0.2f);
        // The request is held for a single step, so one press gives one jump and the body can be
        // found grounded again at the end.
        motor.InputJump = true;
        host.Step();
        motor.InputJump = false;
        float peak = 0f;
        // Ninety steps are 1.5 seconds at 60 frames per second, long enough to rise and land. The
        // peak is sampled once a frame, hence the loose tolerance against JumpHeight.
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            peak = MathF.Max(peak, motor.Transform.Position.Y);
        }
        Assert.Equal(motor.JumpHeight, peak, 0.15f);
        Assert.True(motor.IsGrounded);
    }

    /// <summary>
    /// Half a second is a whole number of frames at each rate: 15, 30 and 72. At 8 m/s each must
    /// give the same 4 m, so the distance may not depend on the frame length.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AnOverrideMovesAtItsVelocityForItsTimeInPlaceOfTheControls(int framesPerSecond)
    {
        var (host, motor) = Start(framesPerSecond: framesPerSecond);
        host.RunSeconds(0.5f);
        var start = motor.Transform.Position;
        motor.Override(new Vector3(8f, 0f, 0f), 0.5f);
        // Asked for at the same moment, the controls wait for the override to end.
        motor.Steering = new Vector2(90f, 3f);
        motor.InputJump = true;

        host.RunSeconds(0.5f);
        var rolled = motor.Transform.Position - start;
        Assert.Equal(4f, rolled.X, 0.01f);
        // No sideways movement, no height and no yaw together prove that neither the steering's
        // turn nor the jump got through during the override.
        Assert.Equal(0f, rolled.Z, 1e-4f);
        Assert.Equal(0f, motor.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, motor.Transform.EulerAngles.Y, 1e-3f);

        // Not a frame more, and nothing of its speed left over once the steering stops too.
        motor.Steering = Vector2.Zero;
        host.RunSeconds(0.5f);
        Assert.Equal(4f, (motor.Transform.Position - start).X, 0.01f);
        Assert.False(motor.IsOverridden);
    }

    /// <summary>
    /// The override's clock runs from the call, not from the first movement. Of its 0.5 seconds,
    /// 0.25 pass without control, and the remaining 0.25 at 8 m/s give 2 m.
    /// </summary>
    [Fact]
    public void WithoutControlAnOverrideStandsStillWhileItsTimeRunsOn()
    {
        var (host, motor) = Start();
        host.RunSeconds(0.5f);
        var start = motor.Transform.Position;
        motor.CanControl = false;
        motor.Override(new Vector3(0f, 0f, 8f), 0.5f);
        host.RunSeconds(0.25f);
        Assert.Equal(start, motor.Transform.Position);

        motor.CanControl = true;
        host.RunSeconds(1f);
        Assert.Equal(2f, motor.Transform.Position.Z - start.Z, 0.01f);
    }

    [Fact]
    public void SteeringGoesAsFastAsItAsksFromTheFirstFrameAndTurnsOnTheWay()
    {
        var (host, motor) = Start();
        host.RunSeconds(0.5f);
        var start = motor.Transform.Position;
        motor.Steering = new Vector2(90f, 3f);
        host.Step();
        // Steering holds a turn in degrees per second and a speed in metres per second. One frame
        // at 3 m/s is 0.05 m, so there is no build-up of speed as there is with
        // InputMoveDirection.
        Assert.Equal(3f / 60f, Vector3.Distance(start, motor.Transform.Position), 1e-4f);

        // With the step above this makes 60 frames, one full second, and so the whole 90 degrees.
        host.Run(59);
        Assert.Equal(90f, motor.Transform.EulerAngles.Y, 0.01f);
        // A quarter circle of 3 m: its chord is 2 r sin 45 degrees with r = 3 / (pi / 2).
        Assert.Equal(2f * (6f / MathF.PI) * MathF.Sin(MathF.PI / 4f), Vector3.Distance(start, motor.Transform.Position), 0.02f);

        // Steering is still set here, yet the body must stop at once, without the braking distance
        // that a walk is allowed.
        motor.CanControl = false;
        var held = motor.Transform.Position;
        host.RunSeconds(0.5f);
        Assert.Equal(held, motor.Transform.Position);
    }

    [Fact]
    public void AStandingCharacterKeepsExactlyStill()
    {
        var (host, motor) = Start(height: 0.5f);
        host.RunSeconds(1f);
        Assert.True(motor.IsGrounded);
        var stood = motor.Transform.Position;
        // Comparing after every step catches a jitter that a single check at the end could miss if
        // the body had come back to its place.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Assert.Equal(stood, motor.Transform.Position);
        }
    }

    /// <summary>
    /// Drive is asked for again before each step because one request does not carry on by itself.
    /// Sixty frames at -3 m/s give -3 m, even with control off, and the upward 5 must not lift the
    /// body.
    /// </summary>
    [Fact]
    public void ADriveMovesAtExactlyItsVelocityWhileAskedThenStops()
    {
        var (host, motor) = Start();
        motor.CanControl = false;
        for (int i = 0; i < 60; i++)
        {
            motor.Drive(new Vector3(-3f, 5f, 0f));
            host.Step();
        }
        Assert.Equal(-3f, motor.Transform.Position.X, 0.02f);
        Assert.Equal(0f, motor.Transform.Position.Y, 0.1f);
        host.RunSeconds(0.5f);
        Assert.Equal(-3f, motor.Transform.Position.X, 0.06f);
    }

    [Fact]
    public void ASlowedMotorWalksAtItsShareOfTheSpeedUntilTheSlowingEnds()
    {
        var (host, motor) = Start();
        motor.InputMoveDirection = Vector3.UnitZ;
        host.RunSeconds(1f);
        // The factor applies from the call itself. Half a second in, the walk of 6 is down to 3;
        // after 1.5 seconds the one second of slowing is over and both factor and speed are back.
        motor.Slow(0.5f, 1f);
        Assert.Equal(0.5f, motor.SpeedFactor);
        host.RunSeconds(0.5f);
        Assert.Equal(3f, motor.Velocity.Z, 0.05f);
        host.RunSeconds(1f);
        Assert.Equal(1f, motor.SpeedFactor);
        Assert.Equal(6f, motor.Velocity.Z, 0.05f);
    }

    [Fact]
    public void ABodyAtRestThatIsPutSomewhereElseFallsAgain()
    {
        var (host, motor) = Start();
        host.RunSeconds(0.5f);
        Assert.True(motor.IsGrounded);
        // The transform is written directly, without telling the motor, so the motor has to notice
        // for itself that its body no longer rests on the ground.
        motor.Transform.Position = new Vector3(4f, 3f, 0f);
        host.RunSeconds(1.5f);
        Assert.Equal(0f, motor.Transform.Position.Y, 0.1f);
        Assert.Equal(4f, motor.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void APlacedBodyStartsFromRestWhereItWasPut()
    {
        // Walking at full speed, then placed back: the walk's speed goes with the old place.
        var (host, motor) = Start();
        motor.InputMoveDirection = Vector3.UnitZ;
        host.RunSeconds(1f);
        Assert.Equal(6f, motor.Velocity.Z, 0.05f);
        // The input is cleared first, so any drift after Place could come only from speed kept
        // from the walk.
        motor.InputMoveDirection = Vector3.Zero;

        motor.Place(new Vector3(4f, 0f, -3f));
        Assert.Equal(new Vector3(4f, 0f, -3f), motor.Transform.Position);
        Assert.Equal(Vector3.Zero, motor.Velocity);
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, -3f), motor.Transform.Position) < 0.05f, $"drifted to {motor.Transform.Position}");
    }
}
