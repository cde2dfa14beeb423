namespace Wildkin.Game.Content;

/// <summary>
/// The target names that quests count and the game reports. Creatures report their scene names
/// (<see cref="QuestCatalogue.CreatureNames"/>); these are the rest.
/// </summary>
public static class TargetNames
{
    /// <summary>Reported by the level's eat and drink buttons.</summary>
    public const string Food = "Food";
    public const string Water = "Water";
    /// <summary>Reported by a finished meal of the chosen food in the first quest.</summary>
    public const string Mushroom = "Mushroom";
    /// <summary>Reported by the race, the crates and the volume named after it.</summary>
    public const string Success = "Success";
    /// <summary>Reported when the player frees the caged child.</summary>
    public const string FreeHorse = "FreeHorse";
    /// <summary>Nothing reports these two: reaching the destination, or the child's birth, meets them.</summary>
    public const string Destination = "Destination";
    public const string Child = "Child";
    /// <summary>A target with its own icon that no career quest counts.</summary>
    public const string Home = "Home";
}
