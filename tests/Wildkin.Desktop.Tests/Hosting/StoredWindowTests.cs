/*
 * Stores options in one headless session, closes it, and opens a second on the same data folder to
 * see that the choices are in force there before a frame has been stepped. The first session sits
 * in its own using block, so it is disposed before the next one opens and the folder is what links
 * the two. xUnit makes a new instance for each case, so no case sees the options of another, and
 * Dispose deletes the folder afterwards.
 */
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Platform;
using Wildkin.Game.Options;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class StoredWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(new string[0], 1600, 900)]                                  // the size chosen last time
    [InlineData(new[] { "--width", "1024", "--height", "576" }, 1024, 576)] // the command line's, for this run
    public void The_window_opens_at_the_size_chosen_in_the_options_on_the_run_before(string[] flags, int width, int height)
    {
        using (var first = Open())
            GameOptions.In(first.Runtime).WindowSize = new WindowSize(1600, 900);

        using var next = Open(flags);

        // The same flags go to the session and to FirstSize: with none, the stored 1600 by 900
        // comes back, while --width 1024 --height 576 outranks it.
        Assert.Equal((width, height), GameWindow.FirstSize(Options(flags), next.Runtime.Screen));
    }

    [Fact]
    public void The_stored_picture_options_are_on_the_screen_before_the_first_frame()
    {
        using (var first = Open())
        {
            var options = GameOptions.In(first.Runtime);
            options.FullScreen = true;
            options.VSync = false;
            options.FrameOverlay = true;
            options.Shadows = 1;
        }

        using var next = Open();
        Screen screen = next.Runtime.Screen;

        // A FrameCount of 0 proves that opening the session applied the options, with no step in
        // between.
        Assert.Equal((true, false, true, 1, 0L), (screen.FullScreen, screen.VSync, screen.FrameOverlay, screen.Shadows, next.Runtime.Time.FrameCount));
    }

    [Fact]
    public void The_stored_look_options_are_read_before_the_first_frame()
    {
        using (var first = Open())
        {
            var options = GameOptions.In(first.Runtime);
            options.MouseSensitivity = 250;
            options.StickSensitivity = 60;
            options.InvertLook = true;
            options.CameraReturns = false;
            options.ReduceCameraMotion = true;
        }

        using var next = Open();
        var look = next.Runtime.FindObjectOfType<GameOptions>()!.Look;

        Assert.Equal((250, 60, true, false, true, 0L),
            (look.MousePercent, look.StickPercent, look.InvertVertical, look.ReturnsBehind, look.ReduceMotion, next.Runtime.Time.FrameCount));
    }

    private CommandLine Options(string[] flags) => CommandLine.Parse([.. flags, "--headless", "--data-dir", _folder], out _);

    /// <summary>
    /// A session that does not open comes back as null; throwing here stops the test at the cause
    /// instead of at a later null.
    /// </summary>
    private GameSession Open(string[]? flags = null) =>
        GameSession.Open(Options(flags ?? []), null, null, _ => { }, out _) ?? throw new InvalidOperationException("The session did not open.");
}
