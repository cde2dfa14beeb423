using System.Numerics;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Turns what the animation layer reports into joint matrices. Motions cross-fade for a quarter
/// second when they change (except out of lying down, which ends at once), gait phase follows the
/// speed, and planted feet bend the legs when the body dips. No allocation.
/// </summary>
public static class RigPoser
{
    private const float BlendSeconds = 0.25f;

    /// <summary>The motion this input asks for: known state, else known clip, else flags, else speed.</summary>
    public static RigMotion Resolve(in RigPoseInput input) => Resolve(input, out _);

    /// <param name="time">Seconds on a clock that runs on while the animal is shown.</param>
    public static void Pose(RigProfile profile, in RigPoseInput input, float time, ref RigPose pose)
    {
        var layout = new RigLayout(profile);
        var motion = Resolve(input, out var source);
        float dt = pose.Started ? Math.Clamp(time - pose.LastTime, 0f, 0.25f) : 0f;
        if (!pose.Started)
        {
            pose.Started = true;
            pose.Motion = motion;
            pose.MotionStart = time;
            pose.BlendStart = float.NegativeInfinity;
        }
        else if (motion != pose.Motion)
        {
            pose.PreviousMotion = pose.Motion;
            pose.PreviousProgress = pose.Progress;
            // An animal gets up at once: a lying pose fading out would glide along the ground as it walks off.
            pose.BlendStart = pose.Motion == RigMotion.Sleep ? float.NegativeInfinity : time;
            pose.Motion = motion;
            pose.MotionStart = time;
        }
        pose.LastTime = time;
        pose.Progress = Progress(motion, input, source, time - pose.MotionStart);
        pose.GaitPhase = RigMath.Frac(pose.GaitPhase + dt * RigMotions.Cadence(motion, layout, input.Speed));

        RigChannels channels = default;
        RigMotions.Evaluate(motion, layout, input, time, pose.Progress, pose.GaitPhase, ref channels);
        float blend = (time - pose.BlendStart) / BlendSeconds;
        if (blend < 1f)
        {
            RigChannels previous = default;
            RigMotions.Evaluate(pose.PreviousMotion, layout, input, time, pose.PreviousProgress, pose.GaitPhase, ref previous);
            RigChannels.Lerp(previous, ref channels, RigMath.Smooth(0f, 1f, blend));
        }
        if (RigMotions.Grounded(motion)) PlantFeet(layout, ref channels);
        Compose(layout, ref channels, pose.Writable);
    }

    /// <summary>
    /// Remembers which input named the motion, because Progress reads a different time for each;
    /// Flags also covers the choice by speed.
    /// </summary>
    private enum Source { Flags, State, Clip }

    private static RigMotion Resolve(in RigPoseInput input, out Source source)
    {
        if (RigMotionNames.TryGet(input.State, out var motion)) { source = Source.State; return motion; }
        if (RigMotionNames.TryGet(input.Clip, out motion)) { source = Source.Clip; return motion; }
        source = Source.Flags;
        if (input.Run) return RigMotion.Run;
        if (input.Walk) return RigMotion.Walk;
        // The limits are exclusive: a speed of exactly 4 walks and exactly 0.15 idles.
        return input.Speed > 4f ? RigMotion.Run : input.Speed > 0.15f ? RigMotion.Walk : RigMotion.Idle;
    }

    // One-shots follow the reported time; when none is reported they run on the poser's own clock.
    private static float Progress(RigMotion motion, in RigPoseInput input, Source source, float elapsed)
    {
        float duration = RigMotionNames.Duration(motion);
        if (duration <= 0f) return 0f;
        // StateTime is used as a fraction already, while ClipTime is in seconds: 0.3 s of a 1.2 s
        // motion gives 0.25.
        float reported = source switch
        {
            Source.State => input.StateTime,
            Source.Clip => input.ClipTime / duration,
            _ => 0f,
        };
        return RigMath.Clamp01(reported > 0f ? reported : elapsed / duration);
    }

    private static Matrix4x4 BodyMatrix(in RigLayout l, ref RigChannels c) =>
        RX(c[RigChannel.Pitch]) * RZ(c[RigChannel.Roll]) * RY(c[RigChannel.Yaw])
        * T(c[RigChannel.RootX], l.BodyY + c[RigChannel.RootY], c[RigChannel.RootZ]);

    /// <summary>Knees forward at the front, hocks back behind: bend until each foot reaches the ground.</summary>
    private static void PlantFeet(in RigLayout l, ref RigChannels c)
    {
        var body = BodyMatrix(l, ref c);
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            if (front && l.Biped) continue;
            var joint = LegJoint(l, leg);
            float height = Vector3.Transform(joint, body).Y;
            // Splay shortens the upper part alone, since Compose turns the lower part back
            // upright.
            float reach = front
                ? l.UpperFront * MathF.Cos(l.Splay) + l.LowerFront
                : l.UpperBack * MathF.Cos(l.Splay) + l.LowerBack;
            if (height >= reach) continue;
            // Tilting both parts equally from the vertical scales the reach by the cosine. Height
            // 0.6 with reach 0.75 gives acos(0.8), about 0.64 rad: a front upper turns by -0.64
            // and its lower by +1.29 relative to it, ending at +0.64.
            float bend = MathF.Acos(Math.Clamp(height / reach, 0f, 1f));
            float dir = front ? 1f : -1f;
            c.Leg(RigChannel.Upper, leg) -= dir * bend;
            c.Leg(RigChannel.Lower, leg) += dir * 2f * bend;
        }
    }

    private static Vector3 LegJoint(in RigLayout l, int leg)
    {
        var joint = leg < 2 ? l.Shoulder : l.Hip;
        return leg % 2 == 0 ? joint with { X = -joint.X } : joint;
    }

    private static void Compose(in RigLayout l, ref RigChannels c, Span<Matrix4x4> j)
    {
        var body = BodyMatrix(l, ref c);
        j[(int)RigBone.Body] = body;
        var neck = RX(c[RigChannel.NeckPitch] - l.NeckAngle) * RY(c[RigChannel.NeckYaw]) * T(l.NeckBase) * body;
        j[(int)RigBone.Neck] = neck;
        // Adding NeckAngle cancels the neck's rise, so HeadDown is measured from the horizontal:
        // 0.95 + 0.75 on a neck raised 0.95 leaves 0.75.
        var head = RZ(c[RigChannel.HeadRoll]) * RY(c[RigChannel.HeadYaw]) * RX(c[RigChannel.HeadPitch] + l.NeckAngle + l.HeadDown)
            * T(0, 0, l.NeckLength) * neck;
        j[(int)RigBone.Head] = head;
        j[(int)RigBone.Jaw] = RX(c[RigChannel.Jaw]) * T(l.Jaw) * head;
        j[(int)RigBone.EarLeft] = RX(-c[RigChannel.EarLeft]) * RZ(l.EarSplay) * T(-l.Ear.X, l.Ear.Y, l.Ear.Z) * head;
        j[(int)RigBone.EarRight] = RX(-c[RigChannel.EarRight]) * RZ(-l.EarSplay) * T(l.Ear) * head;
        var tail = RX(c[RigChannel.TailPitch] - l.TailAngle) * RY(c[RigChannel.TailYaw]) * T(l.TailBase) * body;
        j[(int)RigBone.Tail] = tail;
        j[(int)RigBone.TailTip] = RX(c[RigChannel.TailTipPitch]) * RY(c[RigChannel.TailTipYaw]) * T(0, 0, -l.TailSegment) * tail;
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = leg < 2;
            float side = leg % 2 == 0 ? -1f : 1f;
            var upper = RX(c.Leg(RigChannel.Upper, leg)) * RZ(side * (l.Splay + c.Leg(RigChannel.Spread, leg))) * T(LegJoint(l, leg)) * body;
            // Relies on the four upper bones being consecutive in leg order, front pair first and
            // left before right; the lower bones likewise.
            j[(int)RigBone.UpperFrontLeft + leg] = upper;
            float length = front ? l.UpperFront : l.UpperBack;
            j[(int)RigBone.LowerFrontLeft + leg] = RX(c.Leg(RigChannel.Lower, leg)) * RZ(-side * l.Splay) * T(0, -length, 0) * upper;
        }
    }
}
