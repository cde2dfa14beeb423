namespace Wildkin.Desktop.Hosting;

/// <summary>Whether this session can show a window at all, checked before raylib tries and fails noisily.</summary>
public static class Display
{
    public const string Missing =
        "Wildkin needs a graphical display, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). "
        + "Run it from a desktop session, under Xvfb (xvfb-run), or use --headless for a run without a window.";

    public const string WindowFailed =
        "Wildkin could not open its window: the display refused an OpenGL 3.3 context. "
        + "Check the graphics drivers (Mesa's software renderer works), or use --headless.";

    public static bool Available(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
