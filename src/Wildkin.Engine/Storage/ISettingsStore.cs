namespace Wildkin.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers and texts by key, written through on every change.
/// Each key holds one value of one type; reading it with the other type reads as absent.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>True when the key holds a text, even an empty one: the one way to tell a stored "" from a stored 0.</summary>
    bool IsText(string key);
    void DeleteKey(string key);

    /// <summary>Every stored key with its value (an <see cref="int"/> or a <see cref="string"/>), ordered by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
