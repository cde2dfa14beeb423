/*
 * Turns the platform and the display variables into null, meaning go on, or a message the host
 * prints before it ends with the no-display code. Problem makes that choice before the window is
 * tried; WindowFailed covers the later case, where a display answered but the window still did not
 * open.
 */
namespace Wildkin.Desktop.Hosting;

/// <summary>Whether this session can show a window at all, checked before raylib tries and fails noisily.</summary>
public static class Display
{
    public const string Missing =
        "Wildkin needs a graphical display, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). "
        + "Run it from a desktop session, under Xvfb (xvfb-run), or use --headless for a run without a window.";

    public const string WaylandOnly =
        "Wildkin draws its window through X11, and DISPLAY is unset: WAYLAND_DISPLAY alone is not enough. "
        + "A Wayland desktop gives X11 programs a DISPLAY through XWayland; or run it under Xvfb (xvfb-run), or use --headless.";

    public const string WindowFailed =
        "Wildkin could not open its window: the display refused an OpenGL 3.3 context. "
        + "Check the graphics drivers (Mesa's software renderer works), or use --headless.";

    public static string Unreachable(string display) =>
        $"Wildkin could not reach the X display '{display}' that DISPLAY names: no X server answers there. "
        + "Check DISPLAY, start a server (xvfb-run), or use --headless.";

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        // The variables below matter only where windows go through X11, so these platforms pass
        // unread.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? display = environment("DISPLAY");
        // An empty variable counts as unset: with only WAYLAND_DISPLAY filled the answer is
        // WaylandOnly, with neither it is Missing.
        if (string.IsNullOrEmpty(display)) return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? Missing : WaylandOnly;
        return X11Connection.Answers(display) ? null : Unreachable(display);
    }
}
