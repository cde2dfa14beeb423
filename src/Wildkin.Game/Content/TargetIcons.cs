namespace Wildkin.Game.Content;

/// <summary>
/// The picture of each target on the HUD's targets panel. A target's name does not always say what
/// the player does: "Success" is the race's finish in one quest and the smashed crates in another,
/// and "Destination" is reached alone in one quest and with the family in another. So a quest may
/// name its own picture for a target; otherwise the target's name chooses it, and names without
/// one show a star.
/// </summary>
public static class TargetIcons
{
    private static readonly (string Target, string Sprite)[] ByName =
    [
        (TargetNames.Food, SpriteNames.IconFood),
        (TargetNames.Water, SpriteNames.IconWater),
        (TargetNames.Mushroom, SpriteNames.Mushroom),
        (TargetNames.Success, SpriteNames.IconFlag),
        (TargetNames.FreeHorse, SpriteNames.IconCage),
        (TargetNames.Destination, SpriteNames.IconMarker),
        (TargetNames.Home, SpriteNames.IconHome),
        (TargetNames.Child, SpriteNames.IconChild),
    ];

    private static readonly (int Quest, string Target, string Sprite)[] ByQuest =
    [
        (CareerQuests.Crates, TargetNames.Success, SpriteNames.IconCrate),
        (CareerQuests.FamilyTrip, TargetNames.Destination, SpriteNames.IconSignpost),
        (CareerQuests.CratesAgain, TargetNames.Success, SpriteNames.IconCrate),
    ];

    public static string SpriteFor(string target)
    {
        foreach (var (name, sprite) in ByName)
            if (name == target) return sprite;
        return CreatureKinds.Find(target)?.Icon ?? SpriteNames.Star;
    }

    /// <summary>The picture of that target in that quest (a set-up number of the catalogue).</summary>
    public static string SpriteFor(int quest, string target)
    {
        foreach (var (number, name, sprite) in ByQuest)
            if (number == quest && name == target) return sprite;
        return SpriteFor(target);
    }
}
