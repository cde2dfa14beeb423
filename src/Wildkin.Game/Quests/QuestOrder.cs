using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Quests;

/// <summary>
/// The early career is played 0, 2, 1, 3: success always stores the played quest + 1, and these
/// rules, applied at each level start, swap quests 1 and 2 through the "nextlevel" marker.
/// The first rule that matches writes both keys; when none matches nothing is written.
/// </summary>
public static class QuestOrder
{
    /// <summary>The last number the career stores: quest 9 won, the game complete and free roaming.</summary>
    public const int CareerOver = CareerQuests.CareerOver;

    /// <summary>
    /// Brings a stored quest outside 0 to <see cref="CareerOver"/> (a damaged or edited save) to the
    /// nearest one the career has, and returns what was stored; null when it was in range.
    /// </summary>
    public static int? ClampStored(ISettingsStore store)
    {
        int quest = StoredKeys.Quest.Read(store);
        int playable = Math.Clamp(quest, 0, CareerOver);
        if (playable == quest) return null;
        StoredKeys.Quest.Write(store, playable);
        return quest;
    }

    public static void Apply(ISettingsStore store)
    {
        int quest = StoredKeys.Quest.Read(store);
        int next = StoredKeys.NextLevel.Read(store);
        if (next == 3) Write(store, 3, 4);
        else if (quest == 1 && next == 0) Write(store, 2, 1);
        else if (quest == 3 && next == 1) Write(store, 1, 3);
    }

    private static void Write(ISettingsStore store, int quest, int next)
    {
        StoredKeys.Quest.Write(store, quest);
        StoredKeys.NextLevel.Write(store, next);
    }
}
