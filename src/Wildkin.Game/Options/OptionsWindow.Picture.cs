using Wildkin.Engine.UI;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    public const string NoAntiAliasing = "Anti-aliasing is offered only with a graphics card: a software renderer pays a third of its frame for it.";
    public const string NotOffered = "not offered on a software renderer";

    public Text windowSize = null!;
    public Toggle fullScreen = null!;
    public Toggle vSync = null!;
    public Toggle antiAliasing = null!;
    public Toggle frameOverlay = null!;
    public Text shadows = null!;
    public Toggle pauseOnFocusLoss = null!;
    public Text onScreenControls = null!;
    /// <summary>What each choice of on-screen controls is called in the window, by its stored number.</summary>
    public static readonly string[] OnScreenChoices = ["Automatic", "Always", "Never"];
    /// <summary>What each shadow quality is called in the window, by its stored number.</summary>
    public static readonly string[] ShadowLevels = ["Off", "Low", "High"];
    /// <summary>Says why anti-aliasing cannot be switched on, where it cannot.</summary>
    public Text antiAliasingNote = null!;

    /// <summary>Moves to the next larger or smaller of the sizes offered.</summary>
    public void StepWindowSize(int steps)
    {
        var sizes = WindowSizes.For(Runtime.Screen);
        int at = sizes.IndexOf(Options.WindowSize);
        Options.WindowSize = sizes[Math.Clamp(at + steps, 0, sizes.Count - 1)];
        RefreshPicture();
    }

    /// <summary>Moves to the next finer or coarser shadow quality.</summary>
    public void StepShadows(int steps)
    {
        Options.Shadows += steps;
        RefreshPicture();
    }

    /// <summary>Moves between automatic, always and never.</summary>
    public void StepOnScreenControls(int steps)
    {
        Options.OnScreenControls = (OnScreenControls)Math.Clamp((int)Options.OnScreenControls + steps, 0, OnScreenChoices.Length - 1);
        RefreshPicture();
    }

    public void SetFullScreen(bool on)
    {
        Options.FullScreen = on;
        RefreshPicture();
    }

    public void SetVSync(bool on)
    {
        Options.VSync = on;
        RefreshPicture();
    }

    public void SetAntiAliasing(bool on)
    {
        if (Runtime.Screen.AntiAliasingAvailable) Options.AntiAliasing = on;
        RefreshPicture();
    }

    public void SetFrameOverlay(bool on)
    {
        Options.FrameOverlay = on;
        RefreshPicture();
    }

    public void SetPauseOnFocusLoss(bool on)
    {
        Options.PauseOnFocusLoss = on;
        RefreshPicture();
    }

    private void RefreshPicture()
    {
        windowSize.Content = Options.WindowSize.ToString();
        fullScreen.SetIsOnWithoutNotify(Options.FullScreen);
        vSync.SetIsOnWithoutNotify(Options.VSync);
        antiAliasing.Interactable = Runtime.Screen.AntiAliasingAvailable;
        antiAliasing.SetIsOnWithoutNotify(Runtime.Screen.AntiAliasingAvailable && Options.AntiAliasing);
        antiAliasingNote.Content = Runtime.Screen.AntiAliasingAvailable ? "" : NotOffered;
        frameOverlay.SetIsOnWithoutNotify(Options.FrameOverlay);
        shadows.Content = ShadowLevels[Math.Clamp(Options.Shadows, 0, ShadowLevels.Length - 1)];
        pauseOnFocusLoss.SetIsOnWithoutNotify(Options.PauseOnFocusLoss);
        onScreenControls.Content = OnScreenChoices[(int)Options.OnScreenControls];
    }
}
