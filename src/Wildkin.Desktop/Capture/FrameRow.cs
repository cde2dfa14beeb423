using System.Globalization;
using Wildkin.Game.Hud;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// The benchmark's figures for one kind of frame: times over its frames, mesh draws per frame over
/// them too, and managed bytes per frame over the later half of them (things first seen are built lazily).
/// </summary>
public readonly record struct FrameRow(FrameKind Kind, int Frames, double Median, double P99, double Max, double Draws, double Bytes)
{
    public string Line() => Frames == 0
        ? $"{Name(Kind)}: no frames"
        : string.Create(CultureInfo.InvariantCulture,
            $"{Name(Kind)}: median {Median:F2} ms, p99 {P99:F2} ms, max {Max:F2} ms, {Draws:F0} draws, {Bytes:F0} bytes per frame over {Frames} frames");

    private static string Name(FrameKind kind) => kind switch
    {
        FrameKind.Gameplay => "gameplay",
        FrameKind.CutScene => "cut-scene",
        _ => "menu",
    };
}
