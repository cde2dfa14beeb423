using System.Collections;
using System.Numerics;
using Wildkin.Autoplay.Acting;
using Wildkin.Autoplay.Navigation;
using Wildkin.Engine.Core;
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
    /// <summary>How long one creature is kept near without a lock-on before another is tried.</summary>
    private const double ChaseSeconds = 15;
    /// <summary>How long a creature given up on is left alone while others are about.</summary>
    private const double ShunSeconds = 30;

    private readonly List<GameObject> _enemies = new();
    // Creatures given up on, and until when: pinned out of the camera's sight (a timid one in a
    // corner of a building) or with no way there, while another of the kind may be in the open.
    private readonly Dictionary<GameObject, double> _shunned = new();
    private GameObject? _chased;
    private double _chasedSince;

    private IEnumerator Hunt(QuestManager qm)
    {
        var charge = Player(qm).GetComponent<FuriousAttack>();
        // The creatures of a level before are gone.
        _shunned.Clear();
        _chased = null;
        // A blocked approach ends the hunt; going round again would block again without yielding a frame.
        while (qm.startQuest && Blocked is null)
        {
            var prey = NearestPrey(qm, out string? wanted, shunning: true) ?? NearestPrey(qm, out wanted, shunning: false);
            if (wanted is null) yield break;
            if (prey is null)
            {
                Block($"quest {qm.questId} ({Reporting.CareerReport.QuestName(qm.questId)}): no {wanted} left in the level");
                yield break;
            }
            // The clock runs only while the prey is near: a long walk to it is no failure to lock on.
            if (prey != _chased || Vector2.Distance(Walker(qm).Position, Flat(prey.Transform.Position)) > ChargeRange)
                (_chased, _chasedSince) = (prey, _runtime.Time.Time);
            else if (_runtime.Time.Time - _chasedSince > ChaseSeconds)
            {
                Shun(qm, prey);
                continue;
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
            _hands.Hold(PlayerActions.Hunt, true);
            yield return null;
        }
        _hands.Hold(PlayerActions.Hunt, false);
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
                NoWay(qm, prey);
                yield break;
            }
            if (state == WalkState.Arrived)
            {
                walker.Stop();
                _hands.Tap(PlayerActions.Bite);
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
                NoWay(qm, prey);
                yield break;
            }
            // Near enough but not in view: turn on the spot towards it, not towards the path's next corner.
            if (state == WalkState.Arrived) walker.Face(Flat(prey.Transform.Position));
            yield return null;
        }
    }

    /// <summary>A creature with no way to it is left for another; the career stops only when none is left to try.</summary>
    private void NoWay(QuestManager qm, GameObject prey)
    {
        if (Others(qm, prey))
        {
            Shun(qm, prey);
            return;
        }
        Block($"quest {qm.questId}: no way to the {prey.Name} at {Flat(prey.Transform.Position)}");
    }

    /// <summary>Whether another creature the quest counts is there to try, not given up on.</summary>
    private bool Others(QuestManager qm, GameObject prey)
    {
        _shunned[prey] = double.PositiveInfinity;
        bool others = NearestPrey(qm, out _, shunning: true) is not null;
        _shunned.Remove(prey);
        return others;
    }

    private void Shun(QuestManager qm, GameObject prey)
    {
        _shunned[prey] = _runtime.Time.Time + ShunSeconds;
        _chased = null;
        Walker(qm).Stop();
    }

    /// <summary>
    /// The nearest live creature of a name the quest still counts, skipping those given up on while
    /// <paramref name="shunning"/>; the name it looked for, null when none is open.
    /// </summary>
    private GameObject? NearestPrey(QuestManager qm, out string? wanted, bool shunning)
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
                if (shunning && _shunned.TryGetValue(enemy, out double until) && until > _runtime.Time.Time) continue;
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
