namespace Wildkin.Desktop.Scripting;

/// <summary>A click on the active UI button of the named object, at the start of a frame numbered from 1.</summary>
public readonly record struct ScriptedClick(string ObjectName, long Frame)
{
    public static bool TryParse(string? argument, out ScriptedClick click)
    {
        click = default;
        int at = argument?.LastIndexOf('@') ?? -1;
        if (argument is null || at <= 0 || !ScriptedKey.Frame(argument[(at + 1)..], out long frame)) return false;
        click = new ScriptedClick(argument[..at], frame);
        return true;
    }
}
