namespace Wildkin.Game.Content;

/// <summary>What a mark on the map, over a creature or on the targets panel stands for; each kind has its own look in <see cref="MarkLooks"/>.</summary>
public enum MarkKind
{
    Player,
    Family,
    Prey,
    Predator,
    /// <summary>A place or thing a quest sends the player to: a meeting point, the cage, a crate, the finish.</summary>
    Goal,
    Home,
    /// <summary>Food, water and potions.</summary>
    Supply,
}
