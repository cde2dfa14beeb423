using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Guidance;

/// <summary>
/// The guide arrow of quests 3, 4 and 5: 2 s into the level it takes that quest's goal and from then
/// on turns to face it; in every other quest it removes itself.
/// </summary>
public sealed class ArrowForLevel4 : Component
{
    public const float PickSeconds = 2f;

    public Transform? level3Dest, level4Dest, level5Dest;
    public Transform? destination;
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    private readonly GoalTurn _turn = new();
    // Once, with the level: the switchboard hides and shows the animals as the scene wakes, which
    // would stop a routine begun any earlier.
    protected override void Start() => StartRoutine(PickGoal());

    private IEnumerator PickGoal()
    {
        yield return new WaitForSeconds(PickSeconds);
        destination = plan.Quest switch
        {
            CareerQuests.MeetTheMate => level3Dest,
            CareerQuests.TheChild => level4Dest,
            CareerQuests.FirstHunt => level5Dest,
            _ => null,
        };
        if (destination is null) Destroy(GameObject);
    }

    protected override void Update()
    {
        if (destination is not null) _turn.Face(Transform, destination.Position, Time.DeltaTime);
    }
}
