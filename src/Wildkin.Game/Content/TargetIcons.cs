namespace Wildkin.Game.Content;

/// <summary>The picture of each target name on the HUD's targets panel; names without one show a star.</summary>
public static class TargetIcons
{
    private static readonly (string Target, string Sprite)[] Table =
    [
        (TargetNames.Food, SpriteNames.IconFood),
        (TargetNames.Water, SpriteNames.IconWater),
        (TargetNames.Mushroom, SpriteNames.Mushroom),
        (TargetNames.Success, SpriteNames.IconFlag),
        (TargetNames.FreeHorse, SpriteNames.IconChild),
        (TargetNames.Destination, SpriteNames.IconFlag),
        (TargetNames.Home, SpriteNames.IconHome),
        (TargetNames.Child, SpriteNames.IconChild),
    ];

    public static string SpriteFor(string target)
    {
        foreach (var (name, sprite) in Table)
            if (name == target) return sprite;
        return CreatureKinds.Find(target)?.Icon ?? SpriteNames.Star;
    }
}
