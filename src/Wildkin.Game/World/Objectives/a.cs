using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Game.World.Objectives;

/// <summary>Keeps its object only in quest 4: it hides itself when first enabled in any other.</summary>
public sealed class a : Component
{
    public const int Quest = CareerQuests.TheChild;

    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    protected override void Awake()
    {
        if (!plan.Is(Quest)) GameObject.SetActive(false);
    }
}
