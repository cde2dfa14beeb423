namespace Wildkin.Game.Content;

/// <summary>The selectable characters' own names, in selection order (<see cref="RigNames.Characters"/>).</summary>
public static class CharacterNames
{
    /// <summary>The bay with the blaze and the white hind socks.</summary>
    public const string Bay = "Maple";
    /// <summary>The heavy black with the star and the four stockings.</summary>
    public const string Black = "Raven";
    /// <summary>The slender dapple grey.</summary>
    public const string White = "Pearl";

    public static IReadOnlyList<string> All { get; } = [Bay, Black, White];

    /// <summary>The HUD's name plate: the player's own name, then the character's; the character's alone while the player has none.</summary>
    public static string Plate(string player, int character) =>
        string.IsNullOrWhiteSpace(player) ? All[character] : $"{player} · {All[character]}";
}
