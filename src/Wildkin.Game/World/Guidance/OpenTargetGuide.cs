using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Quests;

namespace Wildkin.Game.World.Guidance;

/// <summary>
/// Aims its object's <see cref="arrow"/> at the nearest place of the first target the running quest
/// still has open, in the quest's own order: a quest that says eat, then drink, leads to food while
/// the meal is owed and to water after it. Places come and go (food is eaten, a drunk source dries
/// up), so the choice is made again a few times a second.
/// </summary>
public sealed class OpenTargetGuide : Component
{
    /// <summary>Seconds between two choices, of real time: behind the quest box the arrow already shows the way.</summary>
    public const float Interval = 0.25f;

    public List<TargetPlace> places = [];

    private readonly List<GameObject> _found = new();
    private arrow? _arrow;
    private QuestManager? _quest;
    private double _nextChoice;

    protected override void Start()
    {
        _arrow = GetComponent<arrow>();
        _quest = FindObjectOfType<QuestManager>();
    }

    protected override void Update()
    {
        if (_arrow is null || _quest is null || Time.UnscaledTime < _nextChoice) return;
        _nextChoice = Time.UnscaledTime + Interval;
        for (int i = 0; i < _quest.target.Count && i < _quest.Amount.Count; i++)
        {
            if (_quest.Amount[i] < 1) continue;
            var nearest = Nearest(_quest.target[i]);
            if (nearest is null) continue;
            _arrow.destination = nearest;
            return;
        }
    }

    private GameObject? Nearest(string target)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var place in places)
        {
            if (place.Target != target) continue;
            _found.Clear();
            Runtime.FindAllWithTag(place.Tag, _found);
            foreach (var candidate in _found)
            {
                float distance = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
                if (distance >= bestDistance) continue;
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }
}
