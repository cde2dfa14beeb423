/*
 * Gathers tag strings as compile-time constants, so code comparing tags, such as WeakAI's player
 * search, shares one spelling.
 */
namespace Wildkin.Game.Content;

/// <summary>The tags the gameplay world carries and its components look for.</summary>
public static class WorldTags
{
    /// <summary>
    /// WeakAI runs only when its sphere search finds a collider whose object carries this tag.
    /// </summary>
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Target = "Target";
    /// <summary>
    /// Same text as TargetNames.Food, but a separate constant: changing one leaves the other.
    /// </summary>
    public const string Food = "Food";
    public const string Water = "Water";
    public const string FreeHorse = "FreeHorse";
    public const string Wall = "Wall";
    public const string MinimapCamera = "MinimapCamera";
    public const string DestObj = "DestObj";
    public const string NextPoint = "NextPoint";
    public const string FinalNextPoint = "FinalNextPoint";
}
