/*
 * Checks how the mouse, the right stick and the fixed views steer the follow camera, using a
 * CameraRig of one animal, two views and the camera. A test locks the pointer, without which mouse
 * movement is ignored, and runs a first frame without input. It then feeds movement through Mouse,
 * which also runs the frame that uses it. Yaw and pitch are compared in degrees, with pitch
 * counted downwards from the horizon and starting at 20.
 */
using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Cameras;

namespace Wildkin.Game.Tests.Cameras;

public sealed class MouseLookTests
{
    /// <summary>
    /// At 100 percent a pixel turns 0.12 degrees, so 100 pixels give 12, and a stick at its rim
    /// gives 2.5 a frame, or 150 a second. Mouse y grows downwards and stick y upwards, so equal
    /// signs turn the pitch opposite ways.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, int, float, float> Looks => new()
    {
        // what, mouse dx and dy (pixels), right stick x and y, inverted, sensitivity %, then yaw and pitch turned
        { "mouse right", 100f, 0f, 0f, 0f, false, 100, 12f, 0f },
        { "mouse down looks further down", 0f, 50f, 0f, 0f, false, 100, 0f, 6f },
        { "inverted, mouse down looks up", 0f, 50f, 0f, 0f, true, 100, 0f, -6f },
        { "twice as sensitive", -100f, 0f, 0f, 0f, false, 200, -24f, 0f },
        { "stick at the rim, one frame", 0f, 0f, 1f, 0f, false, 100, 2.5f, 0f },
        { "stick forward looks up", 0f, 0f, 0f, 1f, false, 100, 0f, -2.5f },
        { "inverted stick forward looks down", 0f, 0f, 0f, 1f, true, 100, 0f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheMouseAndTheRightStickOrbitTheCameraAroundTheAnimal(string what, float dx, float dy, float stickX, float stickY, bool inverted,
        int percent, float yaw, float pitch)
    {
        var rig = new CameraRig(yaw: 30f);
        rig.LockPointer();
        rig.Camera.look.InvertVertical = inverted;
        rig.Camera.look.MousePercent = rig.Camera.look.StickPercent = percent;
        rig.Host.Step();

        // The axes are set just before Mouse runs its single frame, so the stick counts for one
        // frame only.
        rig.Host.Runtime.Input.SetGamepadAxis(Engine.Input.PadAxis.RightX, stickX);
        rig.Host.Runtime.Input.SetGamepadAxis(Engine.Input.PadAxis.RightY, stickY);
        rig.Mouse(dx, dy);

        Assert.True(MathF.Abs(MathX.DeltaAngle(30f + yaw, rig.Yaw)) < 0.01f, $"{what}: yaw {rig.Yaw}");
        Assert.True(MathF.Abs(20f + pitch - rig.Pitch) < 0.01f, $"{what}: pitch {rig.Pitch}");
        // Still on its sphere around the look point, looking at it.
        Assert.Equal(5f, Vector3.Distance(rig.Lens.Position, rig.LookPoint), 3);
        Assert.Equal(1f, Vector3.Dot(rig.Forward, Vector3.Normalize(rig.LookPoint - rig.Lens.Position)), 4);
    }

    [Fact]
    public void TheMouseLooksOnlyWhileThePointerIsLockedAndTheGameRuns()
    {
        var rig = new CameraRig();
        rig.Host.Step();
        rig.Mouse(300f, 0f);
        Assert.Equal(0f, MathX.DeltaAngle(0f, rig.Yaw), 3);

        rig.LockPointer();
        rig.Host.Runtime.Time.TimeScale = 0f;
        rig.Mouse(300f, 0f);
        Assert.Equal(0f, MathX.DeltaAngle(0f, rig.Yaw), 3);

        rig.Host.Runtime.Time.TimeScale = 1f;
        // 300 pixels turn 36 degrees: had the two ignored moves been stored, the yaw would be 108.
        rig.Mouse(300f, 0f);
        Assert.Equal(36f, MathX.DeltaAngle(0f, rig.Yaw), 2);
    }

    // The animal faces +z on ground at its feet; behind it a slope climbs 0.8 m per metre.
    private static float Slope(float x, float z) => CameraRig.Start.Y + 0.8f * MathF.Max(0f, CameraRig.Start.Z - z);

    /// <summary>
    /// Sideways, 1500 pixels are 180 degrees and bring the camera to the front, 750 are 90 and
    /// bring it beside. Up or down, 5000 are 600 degrees, far past the limits of -5 and 70; equal
    /// bounds pin the pitch to a limit. In the row with -100, 12 degrees up from 20 gives the
    /// lowest pitch of 8.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Poses => new()
    {
        // where from, mouse dx and dy (pixels), then the pitch range the camera may end in
        { "from behind, pushed far down: the slope holds it up", 0f, 5000f, 20f, 70f },
        { "from behind, pushed far up: the slope lifts it", 0f, -5000f, 20f, 70f },
        { "from the front, pushed far up: the lowest pitch", 1500f, -5000f, -5f, -5f },
        { "from the front, pushed far down: the highest pitch", 1500f, 5000f, 70f, 70f },
        { "from beside, past the slope behind", 750f, -100f, 8f, 70f },
        { "from beside the slope, high above", -750f, 3000f, 70f, 70f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APitchStaysWithinItsLimitsAndTheCameraNeverSinksIntoTheGroundOrTheAnimal(string where, float dx, float dy, float lowest, float highest)
    {
        var rig = new CameraRig(ground: Slope);
        var ground = rig.Ground!;
        rig.LockPointer();
        rig.Host.Step();

        // In small moves, as a hand makes them, and then a few frames of rest.
        for (int i = 0; i < 20; i++) rig.Mouse(dx / 20f, dy / 20f);
        rig.Host.Run(5);

        var at = rig.Lens.Position;
        // Ground is sampled under the camera itself, since the slope's height there differs from
        // that at the animal.
        Assert.True(at.Y >= ground.SampleHeight(at.X, at.Z) + rig.Camera.groundClearance - 1e-3f, $"{where}: under the ground at {at}");
        Assert.True(rig.Pitch >= lowest - 0.01f && rig.Pitch <= highest + 0.01f, $"{where}: pitch {rig.Pitch}");
        Assert.InRange(Vector3.Distance(at, rig.LookPoint), 1f, 5.001f);
        Assert.True(Vector3.Distance(at, rig.Hero.Transform.Position) > 1.5f, $"{where}: inside the animal");
        Assert.Equal(1f, Vector3.Dot(rig.Forward, Vector3.Normalize(rig.LookPoint - at)), 3);
    }

    [Fact]
    public void ALookPastTheSlopeIsNotKeptSoLookingBackUpAnswersAtOnce()
    {
        var rig = new CameraRig(ground: Slope);
        rig.LockPointer();
        rig.Host.Step();
        // These 5000 pixels ask for 600 degrees up. If the excess were kept, the 100 pixels back
        // down would vanish in it; instead they must show as about 12 degrees.
        for (int i = 0; i < 20; i++) rig.Mouse(0f, -250f);
        float held = rig.Pitch;

        rig.Mouse(0f, 100f);
        Assert.InRange(rig.Pitch - held, 11f, 13f);
    }

    [Theory]
    [InlineData(true, true, true)]    // walking: back behind after the delay
    [InlineData(true, false, false)]  // standing: the view the player chose stays
    [InlineData(false, true, false)]  // the option off: it stays however the animal goes
    public void AFewSecondsAfterTheLastLookTheCameraEasesBackBehindTheWalkingAnimal(bool returns, bool walks, bool back)
    {
        var rig = new CameraRig();
        rig.LockPointer();
        rig.Camera.look.ReturnsBehind = returns;
        rig.Host.Step();
        rig.Mouse(500f, -100f);
        float looked = rig.Yaw;

        // The first walk ends at 2.8 s, before the return sets in; the second brings the total to
        // 4.8 s, by when it must be complete. At pace 0 the same frames run with the animal
        // standing.
        rig.Walk(2.8f, walks ? 2f : 0f);
        Assert.Equal(looked, rig.Yaw, 2);
        Assert.True(rig.Camera.Looking);

        rig.Walk(2f, walks ? 2f : 0f);
        Assert.Equal(!back, rig.Camera.Looking);
        if (back)
        {
            Assert.True(MathF.Abs(MathX.DeltaAngle(0f, rig.Yaw)) < 1f, $"yaw {rig.Yaw}");
            Assert.Equal(20f, rig.Pitch, 1);
        }
        else Assert.Equal(looked, rig.Yaw, 2);
    }

    [Fact]
    public void WhileAnotherCameraIsShownTheMouseLeavesTheFollowCameraAlone()
    {
        var rig = new CameraRig(lens: true);
        rig.LockPointer();
        rig.Host.Step();
        var celebration = rig.Host.Runtime.Scenes.Active.Create("RotCam");
        celebration.Tag = Engine.Core.Tags.MainCamera;
        // The greater depth shows this camera over the follow camera, which must then not react to
        // the mouse.
        celebration.AddComponent<Engine.Rendering.Camera>().Depth = 2f;
        rig.Host.Step();

        rig.Mouse(300f, 0f);
        Assert.Equal(0f, MathX.DeltaAngle(0f, rig.Yaw), 3);

        celebration.SetActive(false);
        // The yaw ends at 36 and not 72: the move made under the other camera is dropped, not
        // saved up.
        rig.Mouse(300f, 0f);
        Assert.Equal(36f, MathX.DeltaAngle(0f, rig.Yaw), 2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AFixedViewSwingsRoundToItsDirectionUnlessCameraMotionIsReduced(bool reduced, bool facesAtOnce)
    {
        var rig = new CameraRig();
        rig.Camera.look.ReduceMotion = reduced;
        rig.Host.Step();
        var view = rig.Hero.GetComponent<CameraScript>()!.cameraSwitchView[0];

        // Switch 1 picks the first entry of cameraSwitchView; 0 gives the camera back to
        // following.
        rig.Camera.Switch = 1;
        rig.Host.Step();

        // 0.9999 allows under a degree, so a swing still under way fails it; the 0.999 below
        // allows about 2.5 degrees after two seconds.
        Assert.Equal(facesAtOnce, Vector3.Dot(rig.Forward, view.Forward) > 0.9999f);
        rig.Host.Run(120);
        Assert.True(Vector3.Dot(rig.Forward, view.Forward) > 0.999f);
    }

    [Fact]
    public void AFixedViewOwnsTheCameraAndMouseLookResumesAfterIt()
    {
        var rig = new CameraRig();
        rig.LockPointer();
        rig.Host.Step();
        var view = rig.Hero.GetComponent<CameraScript>()!.cameraSwitchView[0];

        rig.Camera.Switch = 1;
        rig.Mouse(300f, 0f);
        Assert.Equal(view.Position, rig.Lens.Position);
        Assert.False(rig.Camera.Looking);

        rig.Camera.Switch = 0;
        // Two seconds let the camera swing back behind the animal before the mouse is used, so the
        // 36 degrees are counted from yaw 0.
        rig.Host.Run(120);
        rig.Mouse(300f, 0f);
        Assert.True(rig.Camera.Looking);
        Assert.Equal(36f, MathX.DeltaAngle(0f, rig.Yaw), 1);
    }
}
