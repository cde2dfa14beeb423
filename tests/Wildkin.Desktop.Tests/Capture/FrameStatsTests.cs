using Wildkin.Desktop.Capture;
using Wildkin.Game.Hud;

namespace Wildkin.Desktop.Tests.Capture;

/// <summary>The benchmark's rows: each kind of frame counted apart, past the run's warm-up.</summary>
public sealed class FrameStatsTests
{
    // A run of 10 warm-up frames (dear, and of every kind) then, in turns, cut-scene, menu and gameplay stretches.
    private static FrameStats Run()
    {
        var stats = new FrameStats(keepAll: true);
        for (int i = 0; i < FrameStats.WarmUpFrames; i++) stats.Add(500, (FrameKind)(i % 3), 999, 99_999);
        for (int i = 1; i <= 100; i++) stats.Add(30 + i % 10, FrameKind.CutScene, 40, 1000);
        for (int i = 1; i <= 20; i++) stats.Add(50, FrameKind.Menu, 4, i <= 10 ? 5000 : 100);
        // Gameplay times 1 to 200 ms; its first half allocates as things are first seen, its later half not at all.
        for (int i = 1; i <= 200; i++) stats.Add(i, FrameKind.Gameplay, i % 2 == 0 ? 100 : 120, i <= 100 ? 64 : 0);
        return stats;
    }

    public static TheoryData<FrameKind, int, double, double, double, double, double> Rows => new()
    {
        { FrameKind.Gameplay, 200, 100, 198, 200, 110, 0 },
        { FrameKind.CutScene, 100, 34, 39, 39, 40, 1000 },
        { FrameKind.Menu, 20, 50, 50, 50, 4, 100 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachKindHasItsOwnRowWithoutTheWarmUp(FrameKind kind, int frames, double median, double p99, double max, double draws, double bytes)
    {
        var row = Run().Row(kind);
        Assert.Equal(new FrameRow(kind, frames, median, p99, max, draws, bytes), row);
    }

    [Fact]
    public void AKindTheRunNeverShowedSaysSo()
    {
        var stats = new FrameStats(keepAll: true);
        for (int i = 0; i < 30; i++) stats.Add(10, FrameKind.CutScene);
        Assert.Equal("gameplay: no frames", stats.Row(FrameKind.Gameplay).Line());
        Assert.Equal("cut-scene: median 10.00 ms, p99 10.00 ms, max 10.00 ms, 0 draws, 0 bytes per frame over 20 frames", stats.Row(FrameKind.CutScene).Line());
    }

    [Fact]
    public void AnOrdinaryRunKeepsNoRows()
    {
        var stats = new FrameStats(keepAll: false);
        for (int i = 0; i < 50; i++) stats.Add(10, FrameKind.Gameplay);
        Assert.Equal(0, stats.Row(FrameKind.Gameplay).Frames);
        Assert.Equal(10, stats.RecentMean);
    }
}
