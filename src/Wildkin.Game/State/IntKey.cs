using Wildkin.Engine.Storage;

namespace Wildkin.Game.State;

/// <summary>A stored integer: its key and what it reads as while absent.</summary>
public sealed class IntKey
{
    public IntKey(string name, int absent = 0)
    {
        Name = name;
        Absent = absent;
    }

    public string Name { get; }
    public int Absent { get; }

    public int Read(ISettingsStore store) => store.HasKey(Name) ? store.GetInt(Name) : Absent;

    public void Write(ISettingsStore store, int value) => store.SetInt(Name, value);

    /// <summary>Adds to the stored value (an absent key counts as <see cref="Absent"/>) and answers the new value.</summary>
    public int Add(ISettingsStore store, int amount)
    {
        int value = Read(store) + amount;
        Write(store, value);
        return value;
    }

    public bool IsPresent(ISettingsStore store) => store.HasKey(Name);

    public void Delete(ISettingsStore store) => store.DeleteKey(Name);

    public override string ToString() => Name;
}
