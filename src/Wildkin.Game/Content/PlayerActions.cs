using Wildkin.Engine.Input;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Content;

/// <summary>
/// Every action a player has a key for, in the order the options list them. The README's controls
/// table is checked against this one, so the two never disagree.
/// </summary>
public static class PlayerActions
{
    /// <summary>The button the camera-view key drives.</summary>
    public const string CameraView = "CameraView";
    /// <summary>The button the screenshot key drives; the desktop takes the picture.</summary>
    public const string Screenshot = "Screenshot";
    /// <summary>The pad's click of the hunt: with the markers up, it charges the marked creature nearest the middle of the view.</summary>
    public const string Charge = "Charge";

    public static readonly PlayerAction WalkForward = new("WalkForward", "Walk forward", OptionKeys.WalkForward, KitInput.Vertical, false);
    public static readonly PlayerAction WalkBack = new("WalkBack", "Walk back", OptionKeys.WalkBack, KitInput.Vertical, true);
    public static readonly PlayerAction TurnLeft = new("TurnLeft", "Turn left", OptionKeys.TurnLeft, KitInput.Horizontal, true);
    public static readonly PlayerAction TurnRight = new("TurnRight", "Turn right", OptionKeys.TurnRight, KitInput.Horizontal, false);
    public static readonly PlayerAction Run = new("Run", "Run", OptionKeys.Run, KitInput.Sprint, false);
    public static readonly PlayerAction Jump = new("Jump", "Jump", OptionKeys.Jump, KitInput.Jump, false);
    public static readonly PlayerAction EatDrink = new("EatDrink", "Eat and drink", OptionKeys.EatDrink, KitInput.Eat, false);
    public static readonly PlayerAction Bite = new("Bite", "Bite", OptionKeys.Bite, KitInput.Attack, false);
    public static readonly PlayerAction Hunt = new("Hunt", "Hunt", OptionKeys.Hunt, KitInput.Fire2, false, Mouse: "right mouse button");
    public static readonly PlayerAction Pause = new("Pause", "Pause / back", OptionKeys.Pause, DefaultBindings.Cancel, false);
    public static readonly PlayerAction Camera = new("CameraView", "Camera view", OptionKeys.CameraView, CameraView, false);
    public static readonly PlayerAction Picture = new("Screenshot", "Screenshot", OptionKeys.Screenshot, Screenshot, false);

    public static readonly PlayerAction[] All = [WalkForward, WalkBack, TurnLeft, TurnRight, Run, Jump, EatDrink, Bite, Hunt, Pause, Camera, Picture];

    /// <summary>Adds the buttons of this table that the engine and the kit do not define, with their default keys.</summary>
    public static void EnsureDefined(InputState input)
    {
        KitInput.EnsureDefined(input);
        if (!input.HasBinding(CameraView)) input.Define(new InputBinding(CameraView, [Camera.Stored.Default.Primary], [], [], GamepadButton: PadButton.RightShoulder));
        if (!input.HasBinding(Screenshot)) input.Define(new InputBinding(Screenshot, [Picture.Stored.Default.Primary], [], []));
        // Not the player's to rebind: the way into the options, with O or the gamepad's select button.
        if (!input.HasBinding(OptionsNames.OptionsButton)) input.Define(new InputBinding(OptionsNames.OptionsButton, [Key.O], [], [], GamepadButton: PadButton.Select));
        if (!input.HasBinding(Charge)) input.Define(new InputBinding(Charge, [], [], [], GamepadButton: PadButton.RightTrigger));
        if (!input.HasBinding(MenuKeys.Previous)) input.Define(new InputBinding(MenuKeys.Previous, [Key.Left], [], [], GamepadButton: PadButton.Left));
        if (!input.HasBinding(MenuKeys.Next)) input.Define(new InputBinding(MenuKeys.Next, [Key.Right], [], [], GamepadButton: PadButton.Right));
    }
}
