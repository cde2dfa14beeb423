using System.Globalization;

namespace Wildkin.Game.Hud;

/// <summary>The texts of the small numbers the HUD shows every frame, made once, so that showing one builds no string.</summary>
public static class Numerals
{
    private const int Cached = 1000;
    private static readonly string[] Texts = [.. Enumerable.Range(0, Cached).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int value) => value is >= 0 and < Cached ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
