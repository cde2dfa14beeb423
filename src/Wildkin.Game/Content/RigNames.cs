namespace Wildkin.Game.Content;

/// <summary>The procedural animal rigs; the first three are the selectable characters, in selection order.</summary>
public static class RigNames
{
    /// <summary>Playable: a bay horse, the all-rounder.</summary>
    public const string PlayerBay = "PlayerBay";
    /// <summary>Playable: a black horse, heavier and broader.</summary>
    public const string PlayerBlack = "PlayerBlack";
    /// <summary>Playable: a grey-white horse, light and slender.</summary>
    public const string PlayerWhite = "PlayerWhite";
    /// <summary>The player's mate, a chestnut with a flaxen mane, a little smaller.</summary>
    public const string Mate = "Mate";
    /// <summary>The foal: small, long-legged, big-headed.</summary>
    public const string Child = "Child";
    public const string Rabbit = "Rabbit";
    public const string Deer = "Deer";
    /// <summary>A two-legged bird on the same rig (wings on the front leg joints).</summary>
    public const string Chicken = "Chicken";
    public const string Sheep = "Sheep";
    public const string Wolf = "Wolf";
    public const string Boar = "Boar";
    public const string Bear = "Bear";
    /// <summary>Low and long, legs sprawled.</summary>
    public const string Crocodile = "Crocodile";

    public static IReadOnlyList<string> Characters { get; } = [PlayerBay, PlayerBlack, PlayerWhite];

    public static IReadOnlyList<string> All { get; } =
    [
        PlayerBay, PlayerBlack, PlayerWhite, Mate, Child,
        Rabbit, Deer, Chicken, Sheep, Wolf, Boar, Bear, Crocodile,
    ];
}
