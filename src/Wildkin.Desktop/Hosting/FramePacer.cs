using Wildkin.Engine.Hosting;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The window's pace: for each drawn frame, the steps of the headless run that the real time it took holds (see
/// <see cref="StepClock"/>), or exactly one with <c>--fixed-step</c>, stopping at the step <c>--frames</c> names.
/// The game therefore advances alike at 30, 60 or 144 drawn frames a second, and as it does headless.
/// </summary>
public sealed class FramePacer
{
    private readonly HeadlessHost _host;
    private readonly bool _fixedStep;
    private readonly long? _frames;

    public FramePacer(HeadlessHost host, bool fixedStep, long? frames)
    {
        _host = host;
        _fixedStep = fixedStep;
        _frames = frames;
    }

    public StepClock Clock { get; } = new();

    /// <summary>The step <c>--frames</c> names has run: the frame being drawn is the last.</summary>
    public bool Ended { get; private set; }

    /// <summary>How far between the last two steps the frame is drawn; a fixed step draws the last as it is.</summary>
    public float Blend => _fixedStep ? 1f : Clock.Blend;

    /// <summary>Runs the steps of a drawn frame that took that many real seconds.</summary>
    public void Frame(double seconds) => Run(_fixedStep ? 1 : Clock.Advance(seconds));

    public void Run(int steps)
    {
        var runtime = _host.Runtime;
        for (int i = 0; i < steps && !Ended && !runtime.Application.QuitRequested; i++)
        {
            _host.Step();
            Ended = _frames == _host.Frame;
        }
    }
}
