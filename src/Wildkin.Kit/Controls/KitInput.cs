using Wildkin.Engine.Input;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The named buttons the kit's controls read beyond the engine's defaults, with their desktop keys.
/// They are added to a runtime's standard input when missing, so a game may redefine any of them.
/// </summary>
public static class KitInput
{
    public const string Eat = "Eat";
    public const string Sprint = "Sprint";
    /// <summary>The bite of the player's attack; deliberately without a mouse button, which clicks the on-screen controls.</summary>
    public const string Attack = "Attack";
    public const string Fire2 = DefaultBindings.Fire2;
    public const string Jump = DefaultBindings.Jump;
    public const string Horizontal = DefaultBindings.Horizontal;
    public const string Vertical = DefaultBindings.Vertical;

    private static readonly InputBinding[] Bindings =
    [
        new(Eat, [Key.E], [], [], GamepadButton: PadButton.North),
        new(Sprint, [Key.LeftShift], [], [], GamepadButton: PadButton.LeftShoulder),
        new(Attack, [Key.F, Key.LeftControl], [], [], GamepadButton: PadButton.West),
    ];

    public static void EnsureDefined(InputState input)
    {
        foreach (var binding in Bindings)
            if (!input.HasBinding(binding.Name)) input.Define(binding);
    }
}
