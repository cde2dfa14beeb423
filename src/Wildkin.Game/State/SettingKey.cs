using System.Globalization;
using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;

namespace Wildkin.Game.State;

/// <summary>
/// A stored integer the player sets in the options, with its default and its allowed range. A stored
/// value of the wrong type or out of range is not trusted: it reads as the default, and the log says so.
/// </summary>
public sealed class SettingKey
{
    public SettingKey(string name, int fallback, int min, int max, string description)
    {
        Name = name;
        Default = fallback;
        Min = min;
        Max = max;
        Description = description;
    }

    public string Name { get; }
    public int Default { get; }
    public int Min { get; }
    public int Max { get; }
    public string Description { get; }

    public int Read(ISettingsStore store, EngineLog log)
    {
        if (!store.HasKey(Name)) return Default;
        // A text, even an empty one, would read as 0: silence for a volume, off for a switch.
        if (store.IsText(Name)) return Rejected(log, $"the text \"{store.GetString(Name)}\"");
        int value = store.GetInt(Name);
        return value < Min || value > Max ? Rejected(log, value.ToString(CultureInfo.InvariantCulture)) : value;
    }

    public void Write(ISettingsStore store, int value) => store.SetInt(Name, Math.Clamp(value, Min, Max));

    private int Rejected(EngineLog log, string found)
    {
        log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Setting \"{Name}\" holds {found}, not an integer from {Min} to {Max}; using {Default}."));
        return Default;
    }

    public override string ToString() => Name;
}
