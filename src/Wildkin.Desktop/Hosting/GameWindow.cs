using Raylib_cs;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Platform;

namespace Wildkin.Desktop.Hosting;

/// <summary>Opens and closes the game's one window with the flags the command line and the stored options ask for.</summary>
internal static class GameWindow
{
    public const string Title = "Wildkin";

    /// <summary>The window's first size: the command line's for this run, else the one stored in the options.</summary>
    public static (int Width, int Height) FirstSize(CommandLine options, Screen screen) =>
        (options.Width ?? screen.WindowWidth, options.Height ?? screen.WindowHeight);

    /// <summary>Opens the window at its first size cut to the desktop and the GL limits; answers that size, or null when no window opened.</summary>
    public static (int Width, int Height)? Open(CommandLine options, Screen screen, Action<string> log)
    {
        var flags = ConfigFlags.ResizableWindow;
        // Multisampled buffers are asked for wherever they are cheap, even with the option off, so that it can come on at once.
        if (WantsMsaa(options, Directory.Exists)) flags |= ConfigFlags.Msaa4xHint;
        if (WantsVSync(options, screen)) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var wanted = FirstSize(options, screen);
        // Before the window exists only the X screen's size can be had, and it is enough to keep the X client library from aborting.
        var screenSize = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? X11Connection.ScreenSize(display) : null;
        var opened = WindowFit.Fit(wanted, screenSize ?? (0, 0), 0);
        Raylib.InitWindow(opened.Width, opened.Height, Title);
        if (!Raylib.IsWindowReady()) return null;
        int monitor = Raylib.GetCurrentMonitor();
        var desktop = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int glLimit = GlLimits.LargestSide();
        var fitted = WindowFit.Fit(wanted, desktop, glLimit);
        if (fitted != opened) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted != wanted) log(WindowFit.Notice(wanted, fitted, desktop, glLimit));

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        SetVSync(WantsVSync(options, screen));
        return fitted;
    }

    /// <summary>A benchmark times the frames themselves, so it never waits for the display.</summary>
    public static bool WantsVSync(CommandLine options, Screen screen) => !options.Bench && screen.VSync;

    public static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Where vsync is ignored (a virtual display), the frame cap keeps an idle menu from spinning a
        // core; without vsync the frames run free.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(on ? (refresh > 0 ? refresh : 60) : 0);
    }

    /// <summary>
    /// Anti-aliasing costs a software renderer a third of its frame, so it is on only where a GPU
    /// device exists (and the user did not turn it off), unless Mesa is told to render in software.
    /// </summary>
    public static bool WantsMsaa(CommandLine options, Func<string, bool> directoryExists) =>
        !options.NoMsaa && HasGraphicsCard(directoryExists);

    /// <summary>Whether drawing runs on a GPU rather than Mesa's software rasteriser.</summary>
    public static bool HasGraphicsCard(Func<string, bool> directoryExists) =>
        directoryExists("/dev/dri") && Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "" or "0";

    /// <summary>
    /// The shadow quality for this run: the flag's, else the player's choice, else high with a
    /// graphics card and low without one, where the finer map costs a software renderer most.
    /// </summary>
    public static int Shadows(CommandLine options, bool chosen, int stored, bool graphicsCard) =>
        options.Shadows ?? (chosen || graphicsCard ? stored : Math.Min(stored, 1));

    public static void SetSize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        // Centred on its monitor, so a larger size does not hang off the desktop's edge.
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2),
            (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
    }

    /// <summary>Full screen as a borderless window at the desktop's resolution, so no video mode changes.</summary>
    public static void SetFullScreen(bool on)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != on) Raylib.ToggleBorderlessWindowed();
    }
}
