using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.World.Objectives;

/// <summary>
/// Each time the touch controls are shown, the first touch zone stops being drawn, except in the
/// quests that use it (6, 7, 9 and 10).
/// </summary>
public sealed class b : Component
{
    public static readonly int[] DrawnIn = CareerQuests.FirstZoneDrawn;

    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    protected override void OnEnable()
    {
        if (!DrawnIn.Contains(plan.Quest)) GetComponent<TouchButtons>()?.SetZoneDrawn(0, false);
    }
}
