using Wildkin.Engine.UI;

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
    public Text interfaceSize = null!;
    /// <summary>How far one step of the interface size goes, in percent.</summary>
    public const int InterfaceSizeStep = 25;
    /// <summary>What each shadow quality is called in the window, by its stored number.</summary>
    public static readonly string[] ShadowLevels = ["Off", "Low", "High"];
    /// <summary>Says why anti-aliasing cannot be switched on, where it cannot.</summary>
    public Text antiAliasingNote = null!;

    /// <summary>Moves to the next larger or smaller of the sizes offered.</summary>
    public void StepWindowSize(int steps)
    {
        var sizes = WindowSizes.For(Runtime.Screen);
        // The list includes the window's current size, even an uncommon one, so the index is
        // found. At either end the clamp keeps the size as it is.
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

    /// <summary>Moves the interface size a step up or down, from 75 % to 200 %.</summary>
    public void StepInterfaceSize(int steps)
    {
        Options.InterfaceSize += steps * InterfaceSizeStep;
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
        // Where anti-aliasing is not offered the stored choice stays untouched, and the refresh
        // puts the toggle back to off.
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
        interfaceSize.Content = Options.InterfaceSize + " %";
    }
}
