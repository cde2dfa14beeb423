/*
 * Gives the animal rigs their shared names and groups them in two arrays, one for the selectable
 * characters and one for the whole set.
 */
namespace Wildkin.Game.Content;

/// <summary>The procedural animal rigs; the first three are the selectable characters, in selection order.</summary>
public static class RigNames
{
    public const string PlayerBay = "PlayerBay";
    public const string PlayerBlack = "PlayerBlack";
    public const string PlayerWhite = "PlayerWhite";
    public const string Mate = "Mate";
    public const string Child = "Child";
    public const string Rabbit = "Rabbit";
    public const string Deer = "Deer";
    public const string Chicken = "Chicken";
    public const string Sheep = "Sheep";
    public const string Wolf = "Wolf";
    public const string Boar = "Boar";
    public const string Bear = "Bear";
    public const string Crocodile = "Crocodile";

    /// <summary>
    /// Position is meaning here: index 0 is PlayerBay and index 2 is PlayerWhite, so reordering
    /// changes which rig a selection number gives.
    /// </summary>
    public static readonly string[] Characters = [PlayerBay, PlayerBlack, PlayerWhite];

    /// <summary>
    /// Starts with the same three names as Characters, so indexes 0 to 2 agree in both arrays.
    /// </summary>
    public static readonly string[] All =
    [
        PlayerBay, PlayerBlack, PlayerWhite, Mate, Child,
        Rabbit, Deer, Chicken, Sheep, Wolf, Boar, Bear, Crocodile,
    ];
}
