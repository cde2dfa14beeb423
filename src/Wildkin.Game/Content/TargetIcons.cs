namespace Wildkin.Game.Content;

/// <summary>The picture of each target name on the HUD's targets panel; names without one show a star.</summary>
public static class TargetIcons
{
    private static readonly (string Target, string Sprite)[] Table =
    [
        ("Food", SpriteNames.IconFood),
        ("Water", SpriteNames.IconWater),
        ("Mushroom", SpriteNames.Mushroom),
        ("Success", SpriteNames.IconFlag),
        ("FreeHorse", SpriteNames.IconChild),
        ("Destination", SpriteNames.IconFlag),
        ("Home", SpriteNames.IconHome),
        ("Child", SpriteNames.IconChild),
    ];

    public static string SpriteFor(string target)
    {
        foreach (var (name, sprite) in Table)
            if (name == target) return sprite;
        return CreatureKinds.Find(target)?.Icon ?? SpriteNames.Star;
    }
}
