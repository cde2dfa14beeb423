using Wildkin.Engine.Core;

namespace Wildkin.Game.Quests;

/// <summary>
/// Keeps its object only in the listed quests, as the level controller chose them (free mode
/// counts as the stored career quest). It decides on its first frame, once the level start has
/// re-ordered the early quests, and then sleeps.
/// </summary>
public sealed class QuestOnly : Component
{
    public List<int> quests = [];

    protected override void Update()
    {
        Enabled = false;
        var manager = QuestManager.instance;
        GameObject.SetActive(manager is not null && quests.Contains(manager.questId));
    }
}
