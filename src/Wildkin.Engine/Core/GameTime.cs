namespace Wildkin.Engine.Core;

/// <summary>
/// Frame timing. Game time is real time multiplied by <see cref="TimeScale"/>, the one global pause:
/// at scale 0 game time stands still while unscaled time goes on.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _frameDelta, _frameUnscaledDelta;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    /// <summary>Number of the frame being run; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }

    private double _steppedTime, _steppedUnscaled;

    /// <summary>Game time part of the way back into the last step, for a frame drawn between two steps (1 = now).</summary>
    internal void Blend(float amount)
    {
        _steppedTime = Time;
        _steppedUnscaled = UnscaledTime;
        Time -= (1f - amount) * DeltaTime;
        UnscaledTime -= (1f - amount) * UnscaledDeltaTime;
    }

    internal void Unblend()
    {
        Time = _steppedTime;
        UnscaledTime = _steppedUnscaled;
    }

    /// <summary>While a component that updates on fewer frames runs, its delta times also cover the frames it left out.</summary>
    internal void Widen(float skippedDelta, float skippedUnscaled)
    {
        _frameDelta = DeltaTime;
        _frameUnscaledDelta = UnscaledDeltaTime;
        DeltaTime += skippedDelta;
        UnscaledDeltaTime += skippedUnscaled;
    }

    internal void Narrow()
    {
        DeltaTime = _frameDelta;
        UnscaledDeltaTime = _frameUnscaledDelta;
    }
}
