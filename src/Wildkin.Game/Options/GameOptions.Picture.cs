using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Options;

public sealed partial class GameOptions
{
    private bool _pauseOnFocusLoss;
    private int _interfaceSize = OptionKeys.InterfaceSize.Default;
    private OnScreenControls _onScreenControls;

    /// <summary>When the level's joystick and touch buttons are drawn; they work whatever it says. The HUD reads it every frame.</summary>
    public OnScreenControls OnScreenControls
    {
        get => _onScreenControls;
        set
        {
            int chosen = Math.Clamp((int)value, OptionKeys.OnScreenControls.Min, OptionKeys.OnScreenControls.Max);
            OptionKeys.OnScreenControls.Write(Store, chosen);
            _onScreenControls = (OnScreenControls)chosen;
        }
    }

    /// <summary>A level pauses itself when the window loses focus; the level reads it at that moment.</summary>
    public bool PauseOnFocusLoss
    {
        get => _pauseOnFocusLoss;
        set => _pauseOnFocusLoss = StoreSwitch(OptionKeys.PauseOnFocusLoss, value);
    }

    public bool FullScreen
    {
        get => Runtime.Screen.FullScreen;
        set => Runtime.Screen.FullScreen = StoreSwitch(OptionKeys.FullScreen, value);
    }

    public bool VSync
    {
        get => Runtime.Screen.VSync;
        set => Runtime.Screen.VSync = StoreSwitch(OptionKeys.VSync, value);
    }

    /// <summary>Stored whether or not it is offered here, so that the choice holds on a machine that offers it.</summary>
    public bool AntiAliasing
    {
        get => Runtime.Screen.AntiAliasing;
        set => Runtime.Screen.AntiAliasing = StoreSwitch(OptionKeys.AntiAliasing, value);
    }

    public bool FrameOverlay
    {
        get => Runtime.Screen.FrameOverlay;
        set => Runtime.Screen.FrameOverlay = StoreSwitch(OptionKeys.FrameOverlay, value);
    }

    /// <summary>0 off, 1 low, 2 high; see <see cref="OptionKeys.Shadows"/>.</summary>
    public int Shadows
    {
        get => Runtime.Screen.Shadows;
        set
        {
            int chosen = Math.Clamp(value, OptionKeys.Shadows.Min, OptionKeys.Shadows.Max);
            OptionKeys.Shadows.Write(Store, chosen);
            Runtime.Screen.Shadows = chosen;
        }
    }

    /// <summary>The interface size in percent, carried to every canvas and dialog at once.</summary>
    public int InterfaceSize
    {
        get => _interfaceSize;
        set
        {
            _interfaceSize = Math.Clamp(value, OptionKeys.InterfaceSize.Min, OptionKeys.InterfaceSize.Max);
            OptionKeys.InterfaceSize.Write(Store, _interfaceSize);
            ApplyInterfaceSize();
        }
    }

    /// <summary>The window's size while not full screen.</summary>
    public WindowSize WindowSize
    {
        get => new(Runtime.Screen.WindowWidth, Runtime.Screen.WindowHeight);
        set
        {
            OptionKeys.WindowWidth.Write(Store, value.Width);
            OptionKeys.WindowHeight.Write(Store, value.Height);
            Runtime.Screen.SetWindowSize(value.Width, value.Height);
        }
    }

    private void LoadPicture()
    {
        var screen = Runtime.Screen;
        screen.SetWindowSize(OptionKeys.WindowWidth.Read(Store, Log), OptionKeys.WindowHeight.Read(Store, Log));
        screen.FullScreen = OptionKeys.FullScreen.Read(Store, Log) == 1;
        screen.VSync = OptionKeys.VSync.Read(Store, Log) == 1;
        screen.AntiAliasing = OptionKeys.AntiAliasing.Read(Store, Log) == 1;
        screen.FrameOverlay = OptionKeys.FrameOverlay.Read(Store, Log) == 1;
        screen.Shadows = OptionKeys.Shadows.Read(Store, Log);
        _pauseOnFocusLoss = OptionKeys.PauseOnFocusLoss.Read(Store, Log) == 1;
        _interfaceSize = OptionKeys.InterfaceSize.Read(Store, Log);
        _onScreenControls = (OnScreenControls)OptionKeys.OnScreenControls.Read(Store, Log);
        ApplyInterfaceSize();
    }

    private void ApplyInterfaceSize()
    {
        Runtime.Ui.RoomNeeded = InterfaceLayout.Room;
        Runtime.Ui.InterfaceScale = _interfaceSize / 100f;
    }

    /// <summary>
    /// Returns its argument so that a setter can store and apply in one assignment; the store is
    /// written before the screen changes.
    /// </summary>
    private bool StoreSwitch(SettingKey key, bool on)
    {
        key.Write(Store, on ? 1 : 0);
        return on;
    }
}
