using System.Globalization;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// Each stretch of a benchmarked run spent in one scene, in the order they came: how many frames,
/// the first one's time and the slowest one's, so that a scene change that makes a frame hitch
/// shows which scene it landed on. The process's first frame belongs to no stretch: it opens the
/// window and prepares what every later frame uses.
/// </summary>
public sealed class SceneFrames
{
    private sealed class Stretch(string scene, double first)
    {
        public string Scene { get; } = scene;
        public double First { get; } = first;
        public double Slowest { get; set; } = first;
        public int Frames { get; set; } = 1;
    }

    private readonly List<Stretch> _stretches = new();
    private bool _skippedFirst;

    public void Add(string scene, double milliseconds)
    {
        if (!_skippedFirst)
        {
            _skippedFirst = true;
            return;
        }
        if (_stretches.Count > 0 && _stretches[^1].Scene == scene)
        {
            var current = _stretches[^1];
            current.Frames++;
            current.Slowest = Math.Max(current.Slowest, milliseconds);
            return;
        }
        _stretches.Add(new Stretch(scene, milliseconds));
    }

    public IEnumerable<string> Lines() => _stretches.Select(s => string.Create(CultureInfo.InvariantCulture,
        $"scene {s.Scene}: {s.Frames} frames, first {s.First:F2} ms, slowest {s.Slowest:F2} ms"));
}
