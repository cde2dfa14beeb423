using System.Collections;
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Game.World.Objectives;

/// <summary>2 s into quest 5, moves its object once by (+15, +10, 0) in the world.</summary>
public sealed class childPosition : Component
{
    public const int Quest = CareerQuests.FirstHunt;
    public const float DelaySeconds = 2f;
    public static readonly Vector3 Shift = new(15f, 10f, 0f);

    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    // Once, with the level: the switchboard hides and shows the animals as the scene wakes, which
    // would stop a routine begun any earlier.
    protected override void Start() => StartRoutine(Move());

    private IEnumerator Move()
    {
        yield return new WaitForSeconds(DelaySeconds);
        if (plan.Is(Quest)) Transform.Position += Shift;
    }
}
