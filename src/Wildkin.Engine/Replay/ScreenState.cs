using Wildkin.Engine.Core;

namespace Wildkin.Engine.Replay;

/// <summary>What the host told the engine about the window when a recorded run began.</summary>
public readonly record struct ScreenState(
    int Width, int Height, bool FullScreen, int WindowWidth, int WindowHeight, int DesktopWidth, int DesktopHeight,
    bool AntiAliasingAvailable, int Shadows, bool Focused, bool GamepadConnected)
{
    /// <summary>A replay keeps whether a pad was in use, not which one; played back, the pad goes by this name.</summary>
    public const string ReplayedPadName = "Gamepad";

    public static ScreenState Of(Runtime runtime)
    {
        var s = runtime.Screen;
        return new ScreenState(s.Width, s.Height, s.FullScreen, s.WindowWidth, s.WindowHeight, s.DesktopWidth, s.DesktopHeight,
            s.AntiAliasingAvailable, s.Shadows, runtime.Application.Focused, runtime.Input.GamepadConnected);
    }

    public void ApplyTo(Runtime runtime)
    {
        var s = runtime.Screen;
        s.SetSize(Width, Height);
        s.FullScreen = FullScreen;
        s.SetWindowSize(WindowWidth, WindowHeight);
        s.SetDesktopSize(DesktopWidth, DesktopHeight);
        s.AntiAliasingAvailable = AntiAliasingAvailable;
        s.Shadows = Shadows;
        runtime.Application.Focused = Focused;
        runtime.Input.SetGamepad(GamepadConnected ? ReplayedPadName : null);
    }
}
