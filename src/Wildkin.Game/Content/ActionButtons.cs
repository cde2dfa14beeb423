using Wildkin.Engine.Input;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Content;

/// <summary>The faces of the touch buttons, by the button each presses; the keys are those the buttons answer to.</summary>
public static class ActionButtons
{
    public static IReadOnlyList<ActionButtonFace> Faces { get; } =
    [
        new(KitInput.Sprint, SpriteNames.ActionRun, Key.LeftShift),
        new(KitInput.Fire2, SpriteNames.ActionHunt, Key.Q, RightMouse: true),
        new(KitInput.Attack, SpriteNames.BiteMark, Key.F),
        new(KitInput.Jump, SpriteNames.ActionJump, Key.Space),
        new(KitInput.Eat, SpriteNames.Mushroom, Key.E),
    ];

    public static ActionButtonFace? For(string button)
    {
        foreach (var face in Faces)
            if (face.Button == button) return face;
        return null;
    }
}
