namespace Wildkin.Engine.Storage;

/// <summary>
/// The read rules both stores share. A stored value is a boxed <see cref="int"/> or a
/// <see cref="string"/>; null stands for an absent key.
/// </summary>
internal static class StoredValue
{
    public static int AsInt(object? value) => value is int number ? number : 0;

    public static string AsText(object? value) => value as string ?? "";

    public static IReadOnlyList<KeyValuePair<string, object>> Sorted(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var list = entries.ToList();
        list.Sort((x, y) => string.CompareOrdinal(x.Key, y.Key));
        return list;
    }
}
