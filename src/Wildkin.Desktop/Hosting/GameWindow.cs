using Raylib_cs;

namespace Wildkin.Desktop.Hosting;

/// <summary>Opens and closes the game's one window with the flags the command line asks for.</summary>
internal static class GameWindow
{
    public const string Title = "Wildkin";

    public static bool Open(CommandLine options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (WantsMsaa(options, Directory.Exists)) flags |= ConfigFlags.Msaa4xHint;
        // A benchmark times the frames themselves, so it must not wait for the display.
        if (!options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) return false;

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        if (!options.Bench)
        {
            // Where vsync is ignored (a virtual display), this keeps an idle menu from spinning a core.
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
        }
        return true;
    }

    /// <summary>
    /// Anti-aliasing costs a software renderer a third of its frame, so it is on only where a GPU
    /// device exists (and the user did not turn it off), unless Mesa is told to render in software.
    /// </summary>
    public static bool WantsMsaa(CommandLine options, Func<string, bool> directoryExists) =>
        !options.NoMsaa && directoryExists("/dev/dri") && Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "" or "0";

    /// <summary>Full screen as a borderless window at the desktop's resolution, so no video mode changes.</summary>
    public static void SetFullScreen(bool on)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != on) Raylib.ToggleBorderlessWindowed();
    }
}
