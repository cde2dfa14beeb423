using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Quests;

/// <summary>The side notifier's hints for quests played freely; only the child quest has one.</summary>
public sealed class FreeQuests : Component
{
    public const string ChildHint = "Go Sleep to get Baby Wolf";
    public const int ChildQuest = CareerQuests.TheChild;

    /// <summary>An image whose child text shows the hint.</summary>
    public Image? sideNotifier;
    // Carried by the scene; no rule reads them.
    public List<int> FreeQuestVar = [0, 0, 0, 0];
    public GameObject? mate, Child1, Player;

    public void StartFreeQuest(int quest)
    {
        if (quest != ChildQuest) return;
        var text = sideNotifier?.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null) text.Content = ChildHint;
    }
}
