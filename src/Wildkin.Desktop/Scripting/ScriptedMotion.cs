using System.Globalization;
using System.Numerics;

namespace Wildkin.Desktop.Scripting;

/// <summary>The mouse moved by the same pixels in every frame from one frame through another, numbered from 1.</summary>
public readonly record struct ScriptedMotion(Vector2 PerFrame, long First, long Last)
{
    /// <summary>Reads DX,DY@FIRST-LAST, whole or decimal pixels, either sign.</summary>
    public static bool TryParse(string? argument, out ScriptedMotion motion)
    {
        motion = default;
        int at = argument?.LastIndexOf('@') ?? -1;
        if (argument is null || at <= 0) return false;
        var pixels = argument[..at].Split(',');
        if (pixels.Length != 2 || !Pixels(pixels[0], out float dx) || !Pixels(pixels[1], out float dy)) return false;
        string frames = argument[(at + 1)..];
        int dash = frames.IndexOf('-');
        if (dash <= 0 || !ScriptedKey.Frame(frames[..dash], out long first) || !ScriptedKey.Frame(frames[(dash + 1)..], out long last) || last < first)
            return false;
        motion = new ScriptedMotion(new Vector2(dx, dy), first, last);
        return true;
    }

    private static bool Pixels(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
