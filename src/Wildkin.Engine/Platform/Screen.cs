namespace Wildkin.Engine.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    AutoRotation,
}

/// <summary>
/// The drawing surface as the host reports it, and what the game asks of the window: full screen,
/// the windowed size, vsync, anti-aliasing and the frame-time overlay. The host carries each request
/// to the window as it changes.
/// </summary>
public sealed class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public int Width { get; private set; } = ReferenceWidth;
    public int Height { get; private set; } = ReferenceHeight;
    public bool FullScreen { get; set; }
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The size the window takes while it is not full screen.</summary>
    public int WindowWidth { get; private set; } = ReferenceWidth;
    public int WindowHeight { get; private set; } = ReferenceHeight;

    /// <summary>The desktop's own resolution; 0 where there is no display.</summary>
    public int DesktopWidth { get; private set; }
    public int DesktopHeight { get; private set; }

    public bool VSync { get; set; } = true;

    /// <summary>Whether the host can smooth edges cheaply here; <see cref="AntiAliasing"/> means nothing otherwise.</summary>
    public bool AntiAliasingAvailable { get; set; }
    public bool AntiAliasing { get; set; } = true;

    public bool FrameOverlay { get; set; }

    /// <summary>Sun shadow quality: 0 off, 1 low (a coarse map, one tap), 2 high (a fine map, soft edges).</summary>
    public int Shadows { get; set; } = 2;

    public void SetSize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = System.Math.Max(1, width);
        WindowHeight = System.Math.Max(1, height);
    }

    public void SetDesktopSize(int width, int height)
    {
        DesktopWidth = System.Math.Max(0, width);
        DesktopHeight = System.Math.Max(0, height);
    }
}
