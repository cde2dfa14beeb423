/*
 * Declares the stored name, default and accepted values of the options as shared static objects
 * that hold no current value: callers pass a settings store to Read and Write. Numeric options go
 * through SettingKey, which clamps on writing but, on reading, turns a text or an out-of-range
 * number into the default with a logged warning. Key bindings go through BindingKey, which stores
 * key names as text and falls back the same way. In both, an absent entry yields the default
 * silently.
 */
using Wildkin.Engine.Input;

namespace Wildkin.Game.State;

/// <summary>
/// The options the player sets, stored beside the progress: sound, picture, play and controls, each with
/// its default and range. Read once at start; the options window writes each as it changes.
/// </summary>
public static class OptionKeys
{
    /// <summary>
    /// Both the default and the upper bound of the three volumes, so a rejected volume plays at
    /// full: a stored -5 reads as 100, not as silence.
    /// </summary>
    public const int FullVolume = 100;

    // ---- sound ----
    public static readonly SettingKey MasterVolume = new("MasterVolume", FullVolume, 0, FullVolume, "Overall volume, in percent.");
    public static readonly SettingKey MusicVolume = new("MusicVolume", FullVolume, 0, FullVolume, "Volume of the background music, in percent.");
    public static readonly SettingKey EffectsVolume = new("EffectsVolume", FullVolume, 0, FullVolume, "Volume of every other sound, in percent.");
    public static readonly SettingKey SoundCaptions = new("SoundCaptions", 1, 0, 1, "1 shows a short caption, with an arrow to where it came from, for every sound that tells you something.");

    // ---- picture ----
    public static readonly SettingKey WindowWidth = new("WindowWidth", 1280, 320, 16384, "Width of the window when not full screen, in pixels.");
    /// <summary>
    /// Checked apart from the width, so one bad value does not reset the pair: a stored 100 by 1080
    /// reads as 1280 by 1080.
    /// </summary>
    public static readonly SettingKey WindowHeight = new("WindowHeight", 720, 200, 16384, "Height of the window when not full screen, in pixels.");
    public static readonly SettingKey FullScreen = new("FullScreen", 0, 0, 1, "1 plays in full screen.");
    public static readonly SettingKey VSync = new("VSync", 1, 0, 1, "1 waits for the display between frames.");
    public static readonly SettingKey AntiAliasing = new("AntiAliasing", 1, 0, 1, "1 smooths edges where that is cheap.");
    public static readonly SettingKey FrameOverlay = new("FrameOverlay", 0, 0, 1, "1 shows the frame-time overlay.");
    public static readonly SettingKey Shadows = new("Shadows", 2, 0, 2, "Sun shadows: 0 off, 1 low, 2 high.");
    /// <summary>
    /// Reading and writing treat excess differently: writing 250 stores 200, but a 250 already in
    /// the store reads as 100.
    /// </summary>
    public static readonly SettingKey InterfaceSize = new("InterfaceSize", 100, 75, 200, "Size of the HUD, menus and dialogs, in percent; held to what the window has room for.");
    public static readonly SettingKey PauseOnFocusLoss = new("PauseOnFocusLoss", 1, 0, 1, "1 pauses a level, and lets the pointer go, when the window loses focus.");
    /// <summary>
    /// Not an on/off switch: 0 is automatic and 2 is never, so a test for non-zero would misread
    /// it.
    /// </summary>
    public static readonly SettingKey OnScreenControls = new("OnScreenControls", 0, 0, 2,
        "The on-screen joystick and buttons: 0 automatic (in full while a touch or the mouse uses them, small hints while keys or a gamepad play), 1 always, 2 never.");
    public static readonly SettingKey ReduceCameraMotion = new("ReduceCameraMotion", 0, 0, 1,
        "1: the hunt's camera does not circle, cut-scenes cut instead of flying, and the charge does not slow the game.");

    // ---- play ----
    public static readonly SettingKey Difficulty = new("Difficulty", 1, 0, 2, "How hard the quests are: 0 relaxed, 1 normal, 2 hard.");
    public static readonly SettingKey RecordReplays = new("RecordReplays", 1, 0, 1, "1 records a replay of every game played in a window, into replays/ of the data folder.");

    // ---- controls ----
    public static readonly SettingKey ToggleRun = new("ToggleRun", 0, 0, 1, "1: the run key switches running on and off; 0: running lasts while it is held.");
    /// <summary>
    /// The floor of 10 keeps the mouse from being turned down to nothing; a stored 0 reads as 100.
    /// </summary>
    public static readonly SettingKey MouseSensitivity = new("MouseSensitivity", 100, 10, 400, "How far the camera turns for a move of the mouse, in percent.");
    public static readonly SettingKey StickSensitivity = new("StickSensitivity", 100, 10, 400, "How fast the gamepad's right stick turns the camera, in percent.");
    public static readonly SettingKey InvertLook = new("InvertLook", 0, 0, 1, "1: moving the mouse up or the right stick forward looks down.");
    public static readonly SettingKey CameraReturns = new("CameraReturns", 1, 0, 1,
        "1: a few seconds after you last looked around, the camera comes back behind the walking animal.");
    /// <summary>
    /// Its default pair is written as the text "W Up". Rename either Key member and that stored
    /// text reads as the default, with a warning; change the entry's name and the old binding is no
    /// longer found.
    /// </summary>
    public static readonly BindingKey WalkForward = new("Key.WalkForward", Key.W, Key.Up);
    public static readonly BindingKey WalkBack = new("Key.WalkBack", Key.S, Key.Down);
    public static readonly BindingKey TurnLeft = new("Key.TurnLeft", Key.A, Key.Left);
    public static readonly BindingKey TurnRight = new("Key.TurnRight", Key.D, Key.Right);
    public static readonly BindingKey Run = new("Key.Run", Key.LeftShift);
    public static readonly BindingKey Jump = new("Key.Jump", Key.Space);
    public static readonly BindingKey EatDrink = new("Key.EatDrink", Key.E);
    public static readonly BindingKey Bite = new("Key.Bite", Key.F, Key.LeftControl);
    public static readonly BindingKey Hunt = new("Key.Hunt", Key.Q);
    /// <summary>
    /// Cannot be stored as unbound: a pair without keys is written as "None", which Read rejects,
    /// so Escape comes back.
    /// </summary>
    public static readonly BindingKey Pause = new("Key.Pause", Key.Escape);
    public static readonly BindingKey CameraView = new("Key.CameraView", Key.C);
    public static readonly BindingKey Screenshot = new("Key.Screenshot", Key.F12);
}
