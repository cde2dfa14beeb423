/*
 * Turns the running quest's number into a coroutine that plays it with walks, key taps and clicks.
 * Level and GuideToNextTarget step that coroutine while the game is playable and start a new one
 * when it runs out with the quest still on, so the routines read their progress from the game's
 * state and keep none in fields. Most of them choose a goal, go there with WalkTo until a
 * condition holds, then act. A missing goal, or one with no way to it, ends in Block, which stops
 * the career.
 */
using System.Collections;
using System.Numerics;
using Wildkin.Autoplay.Acting;
using Wildkin.Autoplay.Navigation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;

namespace Wildkin.Autoplay;

// What each quest asks of the player, done with the controls: eat and drink, race, smash the
// crates, reach the goal, sleep at home, free the child. Hunting has its own file.
public sealed partial class Autopilot
{
    private IEnumerator PlayQuest(QuestManager qm) => qm.questId switch
    {
        0 => EatAndDrink(qm),
        1 => Race(qm),
        2 or 8 => SmashCrates(qm),
        3 or 7 => Reach(qm, () => _runtime.Find(MainSceneNames.Destination), "the meeting point"),
        4 => SleepForChild(qm),
        5 or 6 => Hunt(qm),
        9 => Reach(qm, () => _runtime.FindWithTag(WorldTags.FreeHorse), "the cage door"),
        _ => Unknown(qm),
    };

    /// <summary>
    /// As an iterator it blocks only when the plan is first stepped, not when PlayQuest chooses it.
    /// </summary>
    private IEnumerator Unknown(QuestManager qm)
    {
        Block($"quest {qm.questId} is not one the bot knows how to play");
        yield break;
    }

    private IEnumerator EatAndDrink(QuestManager qm)
    {
        while (Open(qm, TargetNames.Food))
        {
            var food = Nearest(qm, WorldTags.Food);
            if (food is null)
            {
                Block("quest 0 (eat and drink): no food left in the level");
                yield break;
            }
            Caption = "Quest 0: walking to the food";
            // The button alone is not enough: it must be offered for this food, not for another
            // one passed on the way.
            yield return WalkTo(qm, food, 0f, "the food", () => qm.FoodButton.ActiveSelf && qm.FoodObject == food);
            // WalkTo also returns when the food vanished or the animal arrived with no button up;
            // the loop then chooses again.
            if (!qm.FoodButton.ActiveSelf) continue;
            Caption = "Quest 0: eating";
            _hands.Tap(PlayerActions.EatDrink);
            for (int i = 0; i < 10; i++) yield return null;
        }
        while (Open(qm, TargetNames.Water))
        {
            var water = Nearest(qm, WorldTags.Water);
            if (water is null)
            {
                Block("quest 0 (eat and drink): no water to drink from");
                yield break;
            }
            Caption = "Quest 0: walking to the water";
            yield return WalkTo(qm, water, 0f, "the water", () => qm.DrinkButton.ActiveSelf);
            // Drinking is a click, so the button must exist and be reachable on screen; otherwise
            // the water is looked for again.
            if (_runtime.Find(MainSceneNames.DrinkWater) is not { } drink || !Eyes.TryControl(_runtime, drink, out _)) continue;
            Caption = "Quest 0: drinking";
            yield return Click(drink);
            // The drink counts once it is over.
            for (int i = 0; i < 180 && Open(qm, TargetNames.Water); i++) yield return null;
        }
    }

    /// <summary>The race: the button that is due, Right then Left, twice a second, until the animal is in.</summary>
    private IEnumerator Race(QuestManager qm)
    {
        var running = Player(qm).GetComponent<Running>();
        if (running is null)
        {
            Block("quest 1 (the race): the animal has no race to run");
            yield break;
        }
        Caption = "Quest 1: waiting for the start";
        while (running.RightButton is not { ActiveSelf: true }) yield return null;
        Caption = "Quest 1: racing, Right and Left in turn";
        // The race is over for this animal once its own object is listed in Positions. A lost race
        // does not end the loop; Level stops stepping the plan once the attempt has a result.
        while (!running.Positions.Contains(running.GameObject))
        {
            // Run tells which button is due: true takes Left, false takes Right.
            _hands.Tap(running.Run ? Key.Left : Key.Right);
            for (int i = 0; i < 30; i++) yield return null;
        }
        Caption = "Quest 1: in at the finish";
    }

    private IEnumerator SmashCrates(QuestManager qm)
    {
        var crates = new List<GameObject>();
        while (Open(qm, TargetNames.Success))
        {
            crates.Clear();
            _runtime.FindAllWithTag(WorldTags.DestObj, crates);
            var at = Walker(qm).Position;
            // Only crates under this level's TownObjects are candidates, nearest first, measured
            // again from where the animal now stands.
            var crate = crates.Where(c => c.Transform.IsChildOf(qm.TownObjects.Transform))
                .OrderBy(c => Vector2.Distance(Flat(c.Transform.Position), at)).FirstOrDefault();
            if (crate is null)
            {
                Block($"quest {qm.questId} (crates): no crate left to smash");
                yield break;
            }
            Caption = $"Quest {qm.questId}: smashing crates ({qm.ObjectScore.Content} points)";
            // A smashed crate shows by its changed tag or its destruction. The walk can run right
            // into it because Blocks keeps crates from shutting cells of the map.
            yield return WalkTo(qm, crate, 0f, "a crate", () => !crate.CompareTag(WorldTags.DestObj) || crate.IsDestroyed);
        }
    }

    /// <summary>
    /// The goal is looked up once, when the routine first runs; a restarted plan looks it up again.
    /// </summary>
    private IEnumerator Reach(QuestManager qm, Func<GameObject?> goal, string what)
    {
        var target = goal();
        if (target is null)
        {
            Block($"quest {qm.questId} ({Reporting.CareerReport.QuestName(qm.questId)}): {what} is not in the level");
            yield break;
        }
        // A tagged goal is retagged once it has counted.
        string tag = target.Tag;
        Caption = $"Quest {qm.questId}: walking to {what}";
        yield return WalkTo(qm, target, 0f, what, () => !qm.startQuest || !target.CompareTag(tag));
    }

    private IEnumerator SleepForChild(QuestManager qm)
    {
        var home = _runtime.Find(MainSceneNames.HomeCollider);
        if (home is null)
        {
            Block("quest 4 (a baby is coming): the home is not in the level");
            yield break;
        }
        Caption = "Quest 4: walking home";
        yield return WalkTo(qm, home, 0f, "home", () => Eyes.TryControl(_runtime, MainSceneNames.SleepWakeUp, out _));
        if (_runtime.Find(MainSceneNames.SleepWakeUp) is not { } sleep) yield break;
        Caption = "Quest 4: sleeping through the night";
        yield return Click(sleep);
        // A button that can still be clicked means the sleep did not begin, so the plan ends here
        // and its caller starts it over.
        if (Eyes.TryControl(_runtime, sleep, out _)) yield break;
        while (qm.startQuest) yield return null;
    }

    /// <summary>Walks to the object until <paramref name="done"/> holds; ends also when the object goes.</summary>
    private IEnumerator WalkTo(QuestManager qm, GameObject goal, float reach, string what, Func<bool> done)
    {
        var walker = Walker(qm);
        // The caller is not told which exit was taken, so it must check the game's state itself
        // afterwards.
        while (!done() && goal.ActiveInHierarchy && !goal.IsDestroyed)
        {
            var state = walker.Step(Flat(goal.Transform.Position), reach, direct: true);
            if (state == WalkState.NoWay)
            {
                Block($"quest {qm.questId} ({Reporting.CareerReport.QuestName(qm.questId)}): no way to {what} at {Flat(goal.Transform.Position)} from {walker.Position}");
                yield break;
            }
            if (state == WalkState.Arrived) break;
            yield return null;
        }
        // A plan dropped in mid-walk does not get here, which is why Level and TakeOver stop the
        // walker themselves.
        walker.Stop();
    }

    /// <summary>The nearest shown object with that tag whose trigger the player can walk into.</summary>
    private GameObject? Nearest(QuestManager qm, string tag)
    {
        var found = new List<GameObject>();
        _runtime.FindAllWithTag(tag, found);
        var at = Walker(qm).Position;
        return found.Where(o => o.GetComponent<Collider>() is { IsTrigger: true })
            .OrderBy(o => Vector2.Distance(Flat(o.Transform.Position), at)).FirstOrDefault();
    }

    /// <summary>
    /// Drops the height, so (3, 7, -2) becomes (3, -2): the Y of a ground position is the world's
    /// Z, as in NavGrid.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
