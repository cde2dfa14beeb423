using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Game.World.Objectives;

/// <summary>Moves its object out of the way by (+20, +10, +30) in the world when asked, except in quest 3.</summary>
public sealed class level6 : Component
{
    public static readonly Vector3 Shift = new(20f, 10f, 30f);

    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    public void MoveMate()
    {
        if (!plan.Is(CareerQuests.MeetTheMate)) Transform.Position += Shift;
    }
}
