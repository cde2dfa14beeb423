/*
 * Builds one shared, immutable CreatureKind per creature, which the herd and group tables refer to
 * directly, and gathers them in All so that Find can turn a name back into its kind.
 */
namespace Wildkin.Game.Content;

/// <summary>Every creature of the world and its tuning; <see cref="EnemyGroups"/> places them by these names.</summary>
public static class CreatureKinds
{
    public static readonly CreatureKind Rabbit = new("Rabbit", RigNames.Rabbit, SpriteNames.IconRabbit, 30, false, 0, 0.3f, 0.7f);
    public static readonly CreatureKind Chicken = new("Chicken", RigNames.Chicken, SpriteNames.IconChicken, 20, false, 0, 0.3f, 0.7f);
    public static readonly CreatureKind Sheep = new("Sheep", RigNames.Sheep, SpriteNames.IconSheep, 40, false, 0, 0.5f, 1.1f);
    public static readonly CreatureKind Deer = new("Deer", RigNames.Deer, SpriteNames.IconDeer, 50, false, 0, 0.55f, 1.6f);
    /// <summary>
    /// Reads as 60 health, hunts, bite 8, radius 0.5, height 1.1, chase speed 5.5, detect range 14;
    /// the prey above omit the last two and get the record's defaults, 5 and 12.
    /// </summary>
    public static readonly CreatureKind Wolf = new("Wolf", RigNames.Wolf, SpriteNames.IconWolf, 60, true, 8, 0.5f, 1.1f, 5.5f, 14f);
    public static readonly CreatureKind Boar = new("Boar", RigNames.Boar, SpriteNames.IconBoar, 80, true, 10, 0.55f, 1.1f, 4.5f, 10f);
    public static readonly CreatureKind Bear = new("Bear", RigNames.Bear, SpriteNames.IconBear, 150, true, 18, 0.8f, 1.8f, 4f, 12f);
    public static readonly CreatureKind Crocodile = new("Crocodile", RigNames.Crocodile, SpriteNames.IconCrocodile, 120, true, 25, 0.6f, 0.8f, 4f, 9f, Wades: true);

    /// <summary>
    /// Must stay below the kinds: static fields initialise in textual order, so a kind declared
    /// later would be null here.
    /// </summary>
    public static readonly CreatureKind[] All = [Rabbit, Chicken, Sheep, Deer, Wolf, Boar, Bear, Crocodile];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static CreatureKind? Find(string name)
    {
        foreach (var kind in All)
            if (kind.Name == name) return kind;
        return null;
    }
}
