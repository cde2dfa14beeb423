namespace Wildkin.Desktop.Art.Rigs;

/// <summary>Indices of the pose channels: offsets (m) and angles (rad) added to the rest pose.</summary>
internal enum RigChannel
{
    RootX, RootY, RootZ, Pitch, Roll, Yaw,
    NeckPitch, NeckYaw, HeadPitch, HeadYaw, HeadRoll, Jaw,
    EarLeft, EarRight,
    TailPitch, TailYaw, TailTipPitch, TailTipYaw,
    Upper, Upper1, Upper2, Upper3,
    Lower, Lower1, Lower2, Lower3,
    Spread, Spread1, Spread2, Spread3,
    Count,
}
