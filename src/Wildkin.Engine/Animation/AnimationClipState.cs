using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Animation;

/// <summary>
/// How one clip of a <see cref="LegacyAnimation"/> is playing: its time, speed, blend weight and
/// layer. Clips on a higher layer play over lower ones; clips on one layer replace each other.
/// </summary>
public sealed class AnimationClipState
{
    internal AnimationClipState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Seconds since the clip started; unwrapped, so a loop's time runs on past its length.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1f;
    public float Weight { get; set; }
    public int Layer { get; set; }
    public bool Enabled { get; set; }
    public WrapMode WrapMode { get; set; }

    /// <summary>The clip-local time to pose at: <see cref="Time"/> folded by the wrap mode.</summary>
    public float SampleTime
    {
        get
        {
            if (Length <= 0f) return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => MathX.Repeat(Time, Length),
                WrapMode.PingPong => MathX.PingPong(Time, Length),
                _ => MathX.Clamp(Time, 0f, Length),
            };
        }
    }

    /// <summary>A one-pass clip that has played its length; a held last frame counts as ended for queues.</summary>
    internal bool Ended => WrapMode is WrapMode.Once or WrapMode.ClampForever && Time >= Length;

    internal float TargetWeight;
    /// <summary>Weight change per second towards <see cref="TargetWeight"/>; 0 while not fading.</summary>
    internal float FadeRate;

    internal void Begin(bool rewind, float weight)
    {
        if (rewind || !Enabled) Time = 0f;
        Enabled = true;
        Weight = weight;
        TargetWeight = 1f;
        FadeRate = 0f;
    }

    internal void FadeTo(float target, float seconds)
    {
        TargetWeight = target;
        FadeRate = 1f / seconds;
    }

    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 0f;
        TargetWeight = 0f;
        FadeRate = 0f;
    }

    public override string ToString() => Name;
}
