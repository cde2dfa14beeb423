using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;

namespace Wildkin.Game.State;

/// <summary>
/// The stored keys of one player action, kept as a text of key names ("W Up", "Space"), so that a
/// stored binding survives a new key being added to <see cref="Key"/>. What cannot be read as one or
/// two known keys reads as the default, and the log says so.
/// </summary>
public sealed class BindingKey
{
    public BindingKey(string name, Key primary, Key alternate = Key.None)
    {
        Name = name;
        Default = new BoundKeys(primary, alternate);
    }

    public string Name { get; }
    public BoundKeys Default { get; }

    public BoundKeys Read(ISettingsStore store, EngineLog log)
    {
        if (!store.HasKey(Name)) return Default;
        string text = store.GetString(Name);
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is 1 or 2 && Parse(parts[0], out var primary) && primary != Key.None)
        {
            var alternate = Key.None;
            if (parts.Length == 1 || (Parse(parts[1], out alternate) && alternate != primary)) return new BoundKeys(primary, alternate);
        }
        log.Warning($"Setting \"{Name}\" holds \"{text}\", not one or two key names; using {Format(Default)}.");
        return Default;
    }

    public void Write(ISettingsStore store, BoundKeys keys) => store.SetString(Name, Format(keys));

    public void Delete(ISettingsStore store) => store.DeleteKey(Name);

    public static string Format(BoundKeys keys) => keys.Alternate == Key.None ? keys.Primary.ToString() : $"{keys.Primary} {keys.Alternate}";

    private static bool Parse(string name, out Key key)
    {
        key = Key.None;
        // Names only: Enum.TryParse would take "7" as the seventh key and "W,Up" as a chord of two.
        if (char.IsDigit(name[0]) || !name.All(char.IsAsciiLetterOrDigit)) return false;
        return Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key);
    }

    public override string ToString() => Name;
}
