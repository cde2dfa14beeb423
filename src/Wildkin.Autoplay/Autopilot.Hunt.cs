using System.Collections;
using System.Numerics;
using Wildkin.Autoplay.Acting;
using Wildkin.Autoplay.Navigation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Autoplay;

// The hunting quests: the nearest creature the quest still wants, finished with the lock-on charge
// (hold Q, click the creature where the screen shows it) or, for an animal without it, bitten with F.
public sealed partial class Autopilot
{
    /// <summary>How near a creature must be before the bot locks on: close enough to see it well.</summary>
    public const float ChargeRange = 22f;
    private const float BiteRange = 1.8f;
    private const float ApproachSeconds = 0.5f;

    private readonly List<GameObject> _enemies = new();

    private IEnumerator Hunt(QuestManager qm)
    {
        var charge = Player(qm).GetComponent<FuriousAttack>();
        // A blocked approach ends the hunt; going round again would block again without yielding a frame.
        while (qm.startQuest && Blocked is null)
        {
            var prey = NearestPrey(qm, out string? wanted);
            if (wanted is null) yield break;
            if (prey is null)
            {
                Block($"quest {qm.questId} ({Reporting.CareerReport.QuestName(qm.questId)}): no {wanted} left in the level");
                yield break;
            }
            Caption = $"Quest {qm.questId}: hunting a {prey.Name} ({Remaining(qm)})";
            if (charge is null) yield return Bite(qm, prey);
            else yield return Charge(qm, charge, prey);
        }
    }

    /// <summary>Closes in on the prey, then locks on with the charge when it is near and in view.</summary>
    private IEnumerator Charge(QuestManager qm, FuriousAttack charge, GameObject prey)
    {
        var walker = Walker(qm);
        if (Vector2.Distance(walker.Position, Flat(prey.Transform.Position)) > ChargeRange || !Eyes.TryInView(_runtime, prey, out _, SeeThrough))
        {
            yield return Approach(qm, prey, ChargeRange * 0.6f);
            yield break;
        }
        walker.Stop();
        for (int i = 0; i < 3; i++)
        {
            _hands.Hold(Key.Q, true);
            yield return null;
        }
        _hands.Hold(Key.Q, false);
        yield return null;
        // A prey that slipped out of view meanwhile is looked for again.
        if (!Eyes.TryInView(_runtime, prey, out var at, SeeThrough)) yield break;
        _hands.Click(at);
        yield return null;
        yield return null;
        if (!charge.rotate) yield break;
        Caption = $"Quest {qm.questId}: charging a {prey.Name}";
        while (charge.rotate && qm.startQuest) yield return null;
        // The bite picture and the follow camera's return.
        for (int i = 0; i < 70; i++) yield return null;
    }

    private IEnumerator Bite(QuestManager qm, GameObject prey)
    {
        var stats = prey.GetComponent<CharacterStats>();
        while (!prey.IsDestroyed && prey.ActiveInHierarchy && stats is not { IsDead: true } && qm.startQuest)
        {
            var walker = Walker(qm);
            var state = walker.Step(Flat(prey.Transform.Position), BiteRange, direct: true);
            if (state == WalkState.NoWay)
            {
                Block($"quest {qm.questId}: no way to the {prey.Name} at {Flat(prey.Transform.Position)}");
                yield break;
            }
            if (state == WalkState.Arrived)
            {
                walker.Stop();
                _hands.Tap(Key.F);
                for (int i = 0; i < 20; i++) yield return null;
            }
            else yield return null;
        }
    }

    /// <summary>Walks towards the prey for a moment: the follow camera then shows it ahead.</summary>
    private IEnumerator Approach(QuestManager qm, GameObject prey, float within)
    {
        var walker = Walker(qm);
        double until = _runtime.Time.Time + ApproachSeconds;
        while (_runtime.Time.Time < until && prey.ActiveInHierarchy && !prey.IsDestroyed)
        {
            var state = walker.Step(Flat(prey.Transform.Position), within, direct: true);
            if (state == WalkState.NoWay)
            {
                Block($"quest {qm.questId}: no way to the {prey.Name} at {Flat(prey.Transform.Position)}");
                yield break;
            }
            if (state == WalkState.Arrived)
            {
                // Near enough but not in view: turn on the spot towards it.
                walker.Step(Flat(prey.Transform.Position), 0f, speed: 0f, direct: true);
            }
            yield return null;
        }
    }

    /// <summary>The nearest live creature of a name the quest still counts; the name it looked for, null when none is open.</summary>
    private GameObject? NearestPrey(QuestManager qm, out string? wanted)
    {
        wanted = null;
        _enemies.Clear();
        _runtime.FindAllWithTag(WorldTags.Enemy, _enemies);
        var at = Walker(qm).Position;
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < qm.target.Count && i < qm.Amount.Count; i++)
        {
            if (qm.Amount[i] <= 0 || CreatureKinds.Find(qm.target[i]) is null) continue;
            wanted ??= qm.target[i];
            foreach (var enemy in _enemies)
            {
                if (enemy.Name != qm.target[i] || enemy.GetComponent<CharacterStats>() is { IsDead: true }) continue;
                float d = Vector2.Distance(Flat(enemy.Transform.Position), at);
                if (d < bestDistance) (best, bestDistance) = (enemy, d);
            }
        }
        return best;
    }

    private static string Remaining(QuestManager qm) =>
        string.Join(", ", qm.target.Zip(qm.Amount).Where(t => t.Second > 0).Select(t => $"{t.Second} {t.First}"));

    // The player's own animal stands between the follow camera and what it looks at.
    private static bool SeeThrough(Collider collider) => collider.GameObject.CompareTag(WorldTags.Player) || collider.IsTrigger;
}
