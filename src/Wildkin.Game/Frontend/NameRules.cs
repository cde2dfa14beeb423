using System.Globalization;
using Wildkin.Game.Content;

namespace Wildkin.Game.Frontend;

/// <summary>What makes a player's name: 1 to 20 characters as a reader counts them, any script, no control characters.</summary>
public static class NameRules
{
    public const int MaxLength = 20;

    /// <summary>The name as it will be stored: without spaces at either end.</summary>
    public static string Clean(string typed) => typed.Trim();

    /// <summary>Why the cleaned name cannot be taken, or null when it can.</summary>
    public static string? Problem(string name)
    {
        foreach (char c in name)
            if (char.IsControl(c)) return FrontendTexts.NameBadCharacter;
        int length = new StringInfo(name).LengthInTextElements;
        if (length == 0) return FrontendTexts.NameTooShort;
        return length > MaxLength ? FrontendTexts.NameTooLong : null;
    }
}
