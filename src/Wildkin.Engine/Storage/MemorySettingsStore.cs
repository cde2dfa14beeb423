/*
 * Keeps ints and strings boxed in one dictionary: setters write through Put, lookups go through
 * Find, and the typed getters pass what Find returns to StoredValue.
 */
namespace Wildkin.Engine.Storage;

/// <summary>A store that lives only as long as the object: for tests and as a stand-in when no file can be used.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key) => StoredValue.AsInt(Find(key));

    public void SetInt(string key, int value) => Put(key, value);

    public string GetString(string key) => StoredValue.AsText(Find(key));

    public void SetString(string key, string value)
    {
        // A stored null would look absent to HasKey yet still occupy an entry in the dictionary.
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    public bool HasKey(string key) => Find(key) is not null;

    public bool IsText(string key) => Find(key) is string;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Removing an absent key does nothing.
        values.Remove(key);
    }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => StoredValue.Sorted(values);

    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.GetValueOrDefault(key);
    }

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Overwrites value and type together: after SetInt("a", 1), SetString("a", "x") leaves
        // only "x".
        values[key] = value;
    }
}
