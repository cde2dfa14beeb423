using Wildkin.Engine.Storage;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>When the next daily reward falls due, kept as six stored integers of local time.</summary>
internal static class RewardMoment
{
    public static bool IsStored(ISettingsStore store) => StoredKeys.Year.IsPresent(store);

    /// <summary>The stored moment, or null when its parts do not make a date (a damaged or hand-edited store).</summary>
    public static DateTime? Read(ISettingsStore store)
    {
        try
        {
            return new DateTime(StoredKeys.Year.Read(store), StoredKeys.Month.Read(store), StoredKeys.Day.Read(store),
                StoredKeys.Hour.Read(store), StoredKeys.Minute.Read(store), StoredKeys.Second.Read(store), DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    public static void Write(ISettingsStore store, DateTime moment)
    {
        StoredKeys.Year.Write(store, moment.Year);
        StoredKeys.Month.Write(store, moment.Month);
        StoredKeys.Day.Write(store, moment.Day);
        StoredKeys.Hour.Write(store, moment.Hour);
        StoredKeys.Minute.Write(store, moment.Minute);
        StoredKeys.Second.Write(store, moment.Second);
    }
}
