using Wildkin.Engine.Platform;

namespace Wildkin.Game.Options;

/// <summary>The window sizes the options offer: the common ones that fit the desktop, and the desktop's own.</summary>
public static class WindowSizes
{
    public static readonly WindowSize[] Common =
    [
        new(1024, 576), new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    /// <summary>In order of width; without a known desktop every common size is offered.</summary>
    public static List<WindowSize> For(Screen screen)
    {
        var sizes = new List<WindowSize>();
        bool known = screen.DesktopWidth > 0 && screen.DesktopHeight > 0;
        foreach (var size in Common)
            if (!known || (size.Width <= screen.DesktopWidth && size.Height <= screen.DesktopHeight)) sizes.Add(size);
        var desktop = new WindowSize(screen.DesktopWidth, screen.DesktopHeight);
        if (known && !sizes.Contains(desktop)) sizes.Add(desktop);
        var current = new WindowSize(screen.WindowWidth, screen.WindowHeight);
        if (!sizes.Contains(current)) sizes.Add(current);
        sizes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return sizes;
    }
}
