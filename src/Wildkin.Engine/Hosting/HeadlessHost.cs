using Wildkin.Engine.Core;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: frames at a fixed delta time, as fast as the machine goes,
/// with input taken from an <see cref="InputScript"/>.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessHost(Runtime? runtime = null, float deltaTime = DefaultDelta)
    {
        Runtime = runtime ?? new Runtime();
        DeltaTime = deltaTime;
    }

    public Runtime Runtime { get; }
    public float DeltaTime { get; }
    public InputScript Script { get; } = new();

    /// <summary>The number of the frame that ran last; 0 before the first.</summary>
    public long Frame => Runtime.Time.FrameCount;

    /// <summary>Called before each frame, after the script, with the number of the frame about to run.</summary>
    public event Action<long>? BeforeFrame;

    /// <summary>Called after each frame with the number of the frame that ran.</summary>
    public event Action<long>? AfterFrame;

    public void Step()
    {
        long next = Runtime.Time.FrameCount + 1;
        Script.Apply(next, Runtime.Input);
        BeforeFrame?.Invoke(next);
        Runtime.Step(DeltaTime);
        AfterFrame?.Invoke(next);
    }

    /// <summary>Runs that many frames, stopping early when the game asks to quit.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !Runtime.Application.QuitRequested; i++) Step();
    }

    /// <summary>Runs frames until the condition holds (checked after each frame) or the limit is reached; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !Runtime.Application.QuitRequested; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / DeltaTime - 1e-4f));

    /// <summary>Registers a scene, loads it, and runs the frame in which it becomes live.</summary>
    public void LoadScene(string name, Action<Scenes.Scene> builder)
    {
        Runtime.Scenes.Register(name, builder);
        Runtime.Scenes.LoadScene(name);
        Step();
    }
}
