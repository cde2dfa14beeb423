using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Screens;

/// <summary>Every screen of the game laid out at the window sizes it supports and at both ends of the interface size, each view on its own.</summary>
public sealed class WindowLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 720),  // the smallest window offered
        (1280, 800),  // taller than wide screens: a narrower canvas
        (1920, 1080),
        (2560, 1080), // ultra-wide: a shorter canvas
        (3840, 2160),
    ];

    private static readonly int[] InterfaceSizes = [75, 100, 200];

    [Theory]
    [MemberData(nameof(GameScreen.Scenes), MemberType = typeof(GameScreen))]
    public void NothingIsClippedOrCoveredAtAnySize(string scene)
    {
        using var screen = new GameScreen(scene, 1280, 720);
        var faults = new List<string>();
        foreach (var (width, height) in Sizes)
            foreach (int percent in InterfaceSizes)
            {
                screen.Runtime.Screen.SetSize(width, height);
                screen.Options.InterfaceSize = percent;
                screen.Redraw();
                screen.EachView((view, root) =>
                    faults.AddRange(LayoutCheck.Faults(screen.Runtime, root).Select(f => $"{width}x{height} at {percent} %, {view}: {f}")));
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }
}
