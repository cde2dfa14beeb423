namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Joints of the quadruped rig, also the bone index baked into rig vertices. Legs run front-left,
/// front-right, back-left, back-right; a bird's front legs are its wings.
/// </summary>
public enum RigBone
{
    Body,
    Neck,
    Head,
    Jaw,
    EarLeft,
    EarRight,
    Tail,
    TailTip,
    UpperFrontLeft,
    UpperFrontRight,
    UpperBackLeft,
    UpperBackRight,
    LowerFrontLeft,
    LowerFrontRight,
    LowerBackLeft,
    LowerBackRight,
    Count,
}
