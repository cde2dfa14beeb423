/*
 * Turns NAME@FRAME or NAME@FIRST-LAST into a key and an inclusive span of frames, returning false
 * on bad text instead of throwing; the pad, click and motion parsers share its frame readers, so a
 * change there reaches their syntax too.
 */
using System.Globalization;
using Wildkin.Engine.Input;

namespace Wildkin.Desktop.Scripting;

/// <summary>A key held from one frame through another (a press is one frame), numbered from 1.</summary>
public readonly record struct ScriptedKey(Key Key, long First, long Last)
{
    public static bool TryParse(string? argument, bool range, out ScriptedKey key)
    {
        key = default;
        int at = argument?.LastIndexOf('@') ?? -1;
        if (argument is null || at <= 0) return false;
        if (!Enum.TryParse(argument[..at], ignoreCase: true, out Key k) || k == Key.None) return false;
        if (!Frames(argument[(at + 1)..], range, out long first, out long last)) return false;
        key = new ScriptedKey(k, first, last);
        return true;
    }

    /// <summary>FIRST-LAST for a hold, FRAME for a press.</summary>
    internal static bool Frames(string frames, bool range, out long first, out long last)
    {
        last = 0;
        if (!range)
        {
            if (!Frame(frames, out first)) return false;
            last = first;
            return true;
        }
        // "3-5" gives 3 and 5; "5-3" fails on order, "-5" on a dash at 0, and "3-5-7" because
        // Frame refuses "5-7".
        int dash = frames.IndexOf('-');
        first = 0;
        return dash > 0 && Frame(frames[..dash], out first) && Frame(frames[(dash + 1)..], out last) && last >= first;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces fail whatever the machine's
    /// culture.
    /// </summary>
    internal static bool Frame(string text, out long frame) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;
}
