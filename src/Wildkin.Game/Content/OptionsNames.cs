namespace Wildkin.Game.Content;

/// <summary>Names of the options window's objects, by which automation and tests reach its controls.</summary>
public static class OptionsNames
{
    public const string OpenOptions = "OpenOptions";
    public const string Window = "OptionsWindow";
    public const string CloseOptions = "CloseOptions";
    public const string SoundPage = "SoundPage";
    public const string PicturePage = "PicturePage";
    public const string ControlsPage = "ControlsPage";
    public const string PlayPage = "PlayPage";
    public const string SoundOn = "SoundOn";
    public const string MusicOn = "MusicOn";
    public const string Down = "Down";
    public const string Up = "Up";
    public const string Bar = "Bar";
    public const string WindowSize = "WindowSize";
    public const string FullScreen = "FullScreen";
    public const string VSync = "VSync";
    public const string AntiAliasing = "AntiAliasing";
    public const string FrameOverlay = "FrameOverlay";
    public const string Shadows = "Shadows";
    public const string InterfaceSize = "InterfaceSize";
    public const string Difficulty = "Difficulty";
    public const string PauseOnFocusLoss = "PauseOnFocusLoss";
    public const string SoundCaptions = "SoundCaptions";
    public const string OnScreenControls = "OnScreenControls";
    public const string RecordReplays = "RecordReplays";
    public const string ToggleRun = "ToggleRun";
    public const string MouseSensitivity = "MouseSensitivity";
    public const string StickSensitivity = "StickSensitivity";
    public const string InvertLook = "InvertLook";
    public const string CameraReturns = "CameraReturns";
    public const string ReduceCameraMotion = "ReduceCameraMotion";
    /// <summary>A key button is "Bind" + the action's name, and + "Alt" for its second key.</summary>
    public const string BindPrefix = "Bind";
    public const string AlternateSuffix = "Alt";
    public const string SwapKeys = "SwapKeys";
    public const string KeepKeys = "KeepKeys";
    public const string ResetControls = "ResetControls";
    /// <summary>The input button that opens the options where they can be opened (O, the gamepad's select).</summary>
    public const string OptionsButton = "Options";

    public static string KeyButton(PlayerAction action, int slot) => BindPrefix + action.Name + (slot == 0 ? "" : AlternateSuffix);
}
