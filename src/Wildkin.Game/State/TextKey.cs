/*
 * Pairs a key name with a fallback text; the value itself stays in the store each method is given.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Game.State;

/// <summary>A stored text: its key and what it reads as while absent.</summary>
public sealed class TextKey
{
    public TextKey(string name, string absent = "")
    {
        Name = name;
        Absent = absent;
    }

    public string Name { get; }
    public string Absent { get; }

    /// <summary>
    /// Presence decides, not content: a stored empty text comes back empty, and Absent is used only
    /// without the key.
    /// </summary>
    public string Read(ISettingsStore store) => store.HasKey(Name) ? store.GetString(Name) : Absent;

    public void Write(ISettingsStore store, string value) => store.SetString(Name, value);

    public bool IsPresent(ISettingsStore store) => store.HasKey(Name);

    public void Delete(ISettingsStore store) => store.DeleteKey(Name);

    public override string ToString() => Name;
}
