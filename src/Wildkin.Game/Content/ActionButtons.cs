namespace Wildkin.Game.Content;

/// <summary>The faces of the touch buttons, by the action each does.</summary>
public static class ActionButtons
{
    public static IReadOnlyList<ActionButtonFace> Faces { get; } =
    [
        new(PlayerActions.Run, SpriteNames.ActionRun),
        new(PlayerActions.Hunt, SpriteNames.ActionHunt, RightMouse: true),
        new(PlayerActions.Bite, SpriteNames.BiteMark),
        new(PlayerActions.Jump, SpriteNames.ActionJump),
        new(PlayerActions.EatDrink, SpriteNames.Mushroom),
    ];

    public static ActionButtonFace? For(string button)
    {
        foreach (var face in Faces)
            if (face.Button == button) return face;
        return null;
    }
}
