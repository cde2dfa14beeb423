using Wildkin.Engine.Core;

namespace Wildkin.Game.Quests;

/// <summary>
/// Keeps its object only in the listed quests, as the level's plan has it (free mode counts as the
/// stored career quest). It decides on its first frame, and then sleeps.
/// </summary>
public sealed class QuestOnly : Component
{
    public List<int> quests = [];
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    protected override void Update()
    {
        Enabled = false;
        GameObject.SetActive(quests.Contains(plan.Quest));
    }
}
