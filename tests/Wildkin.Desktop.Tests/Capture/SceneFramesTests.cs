/*
 * Feeds a fixed list of scene names and frame times to SceneFrames and compares the lines it
 * reports, one for each unbroken stretch in a scene.
 */
using Wildkin.Desktop.Capture;

namespace Wildkin.Desktop.Tests.Capture;

public sealed class SceneFramesTests
{
    [Fact]
    public void EachStretchInOneSceneHasItsFirstAndSlowestFrameWithoutTheProcesssFirst()
    {
        var scenes = new SceneFrames();
        (string Scene, double Ms)[] run =
        [
            ("Startup", 900), ("Startup", 12), ("Startup", 30), ("MainMenu", 45), ("MainMenu", 15),
            ("Loading", 20), ("Loading", 48), ("MainScene", 31), ("Loading", 19), ("MainScene", 25),
        ];
        foreach (var (scene, ms) in run) scenes.Add(scene, ms);

        // The 900 ms frame opens the process and is dropped, so Startup counts 2 frames and starts
        // at 12. Loading and MainScene are each entered twice and get a line per visit, in the
        // order played.
        Assert.Equal(
        [
            "scene Startup: 2 frames, first 12.00 ms, slowest 30.00 ms",
            "scene MainMenu: 2 frames, first 45.00 ms, slowest 45.00 ms",
            "scene Loading: 2 frames, first 20.00 ms, slowest 48.00 ms",
            "scene MainScene: 1 frames, first 31.00 ms, slowest 31.00 ms",
            "scene Loading: 1 frames, first 19.00 ms, slowest 19.00 ms",
            "scene MainScene: 1 frames, first 25.00 ms, slowest 25.00 ms",
        ], scenes.Lines());
    }
}
