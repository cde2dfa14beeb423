using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// The posed joints of one animal (bone space to model space, per <see cref="RigBone"/>) plus the
/// little memory the poser keeps between frames: gait phase and the cross-fade between motions.
/// Keep one per animal and pass it by ref; a default value is ready to use.
/// </summary>
public struct RigPose
{
    private RigJoints _joints;

    internal bool Started;
    internal float LastTime;
    internal float GaitPhase;
    internal float MotionStart;
    internal float Progress;
    internal RigMotion PreviousMotion;
    internal float PreviousProgress;
    internal float BlendStart;

    public RigMotion Motion { get; internal set; }

    [UnscopedRef]
    public readonly ReadOnlySpan<Matrix4x4> Joints => _joints;

    public readonly Matrix4x4 Joint(RigBone bone) => _joints[(int)bone];

    [UnscopedRef]
    internal Span<Matrix4x4> Writable => _joints;
}
