using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.Tests.Frontend;

namespace Wildkin.Game.Tests.Layout;

/// <summary>
/// Every screen of the game laid out at the window sizes it supports and at both ends of the interface
/// size: its own view with every window closed, then each window on its own (each options page too).
/// </summary>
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
    [InlineData(SceneNames.Startup)]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Modes)]
    [InlineData(SceneNames.CharacterSelect)]
    [InlineData(SceneNames.MainScene)]
    public void NothingIsClippedOrCoveredAtAnySize(string scene)
    {
        using var game = new FrontWorld(new MemorySettingsStore(), start: scene);
        var options = GameOptions.In(game.Runtime);
        if (scene == SceneNames.MainMenu) game.ToMenu();
        game.Host.Step();
        Assert.Equal(scene, game.Scene);
        var windows = Windows(game.Runtime);

        var faults = new List<string>();
        foreach (var (width, height) in Sizes)
            foreach (int percent in InterfaceSizes)
            {
                game.Runtime.Screen.SetSize(width, height);
                options.InterfaceSize = percent;
                string at = $"{width}x{height} at {percent} %";
                foreach (var w in windows) w.SetActive(false);
                faults.AddRange(LayoutCheck.Faults(game.Runtime).Select(f => $"{at}, no window: {f}"));
                foreach (var window in windows)
                {
                    window.SetActive(true);
                    foreach (var page in Pages(window))
                        faults.AddRange(LayoutCheck.Faults(game.Runtime, window).Select(f => $"{at}, {window.Name}{page}: {f}"));
                    window.SetActive(false);
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    /// <summary>Every window the scene's builders made: a panel on a shade that fits itself to the room there is.</summary>
    private static List<GameObject> Windows(Runtime runtime)
    {
        var all = new List<GameObject>();
        runtime.AllObjects(all);
        return all.Where(o => o.GetComponent<RectTransform>() is { FitContent.X: > 0f } && o.Transform.Find("Panel", includeInactive: true) is not null).ToList();
    }

    /// <summary>Shows each page of a window that has pages, one after the other; a window without pages passes once.</summary>
    private static IEnumerable<string> Pages(GameObject window)
    {
        var options = window.Transform.Parent?.GameObject.GetComponent<OptionsWindow>();
        if (options is null)
        {
            yield return "";
            yield break;
        }
        for (int page = 0; page < options.pages.Count; page++)
        {
            options.ShowPage(page);
            yield return "/" + options.pages[page].Name;
        }
    }
}
