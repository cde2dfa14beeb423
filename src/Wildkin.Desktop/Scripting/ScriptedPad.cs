using System.Globalization;
using Wildkin.Desktop.Hosting;
using Wildkin.Engine.Input;

namespace Wildkin.Desktop.Scripting;

/// <summary>
/// A gamepad button (<c>Pad.South</c>) or axis held at a value (<c>Pad.LeftY=-1</c>) from one frame
/// through another, numbered from 1. Values are as the pad reports them (a stick's y is -1 pushed
/// away from the player, a trigger 1 pulled), and pass the dead zone a real pad's readings pass.
/// </summary>
public readonly record struct ScriptedPad(PadButton? Button, PadAxis? Axis, float Value, long First, long Last)
{
    public const string Prefix = "Pad.";

    public static bool IsPad(string? argument) => argument?.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) == true;

    public static bool TryParse(string? argument, bool range, out ScriptedPad pad)
    {
        pad = default;
        int at = argument?.LastIndexOf('@') ?? -1;
        if (!IsPad(argument) || at <= Prefix.Length || !ScriptedKey.Frames(argument![(at + 1)..], range, out long first, out long last)) return false;
        string control = argument[Prefix.Length..at];
        int equals = control.IndexOf('=');
        if (equals < 0)
        {
            if (!Named(control, out PadButton button)) return false;
            pad = new ScriptedPad(button, null, 1f, first, last);
            return true;
        }
        if (!Named(control[..equals], out PadAxis axis)
            || !float.TryParse(control[(equals + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            || !float.IsFinite(value) || value is < -1f or > 1f) return false;
        pad = new ScriptedPad(null, axis, RaylibInput.FromDevice(axis, value), first, last);
        return true;
    }

    // Names only, so that "Pad.3" is not taken as the fourth button.
    private static bool Named<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        return name.Length > 0 && name.All(char.IsAsciiLetter) && Enum.TryParse(name, ignoreCase: true, out value);
    }
}
