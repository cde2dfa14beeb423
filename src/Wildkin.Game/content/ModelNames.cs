/*
 * Holds the prop names as constants, so that scene code and drawing code can agree on one
 * spelling, plus one array for code that must go through the whole set.
 */
namespace Wildkin.Game.Content;

/// <summary>The procedural props the renderer draws, by the names scenes give their model renderers.</summary>
public static class ModelNames
{
    public const string TreePine = "TreePine";
    public const string TreeOak = "TreeOak";
    public const string Bush = "Bush";
    public const string Rock = "Rock";
    public const string Fence = "Fence";
    public const string Barn = "Barn";
    public const string TownHouse = "TownHouse";
    public const string Crate = "Crate";
    public const string Cage = "Cage";
    public const string MushroomRed = "MushroomRed";
    public const string MushroomBrown = "MushroomBrown";
    public const string Potion = "Potion";
    public const string WaterTrough = "WaterTrough";
    public const string WayPost = "WayPost";
    public const string Arrow = "Arrow";
    public const string Flag = "Flag";
    public const string FinishLine = "FinishLine";

    /// <summary>
    /// Filled by hand with the 17 constants above, in the order they are declared; a new constant
    /// is missing from any loop over this array until it is added here too.
    /// </summary>
    public static readonly string[] All =
    [
        TreePine, TreeOak, Bush, Rock, Fence, Barn, TownHouse, Crate, Cage,
        MushroomRed, MushroomBrown, Potion, WaterTrough, WayPost, Arrow, Flag, FinishLine,
    ];
}
