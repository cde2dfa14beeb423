using Wildkin.Engine.Core;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Creatures;

/// <summary>
/// Decides when a monster uses a skill and which: after a 1.5 s warm-up it waits <see cref="delay"/>,
/// picks one of <see cref="skillSet"/> at random, shows its cast effect on the monster, hands the
/// skill to the monster's <see cref="EnemyAI"/>, and stays locked for the skill's cast and delay
/// times. How the skill is aimed, animated and dealt is the monster AI's work.
/// </summary>
/// <remarks>
/// The phases are counted in game time frame by frame rather than in a timed routine: the rhythm
/// then pauses and resumes with its object (an area's creatures are hidden and shown as the player
/// travels) instead of being cut off mid-skill and left locked, and a steady frame allocates nothing.
/// </remarks>
public sealed class MonsterSkillC : Component
{
    public const float WarmUpSeconds = 1.5f;

    public GameObject? mainModel;
    public float skillDistance = 4.5f;
    public float delay = 2f;
    public bool useSkill;
    public bool begin;
    public bool onSkill;
    public float wait;
    public GameObject? eff;
    public List<SkillSetting> skillSet = [new()];

    private EnemyAI? _ai;
    private CharacterStats? _stats;
    private Phase _phase = Phase.WarmUp;
    private float _phaseLeft = WarmUpSeconds;
    private SkillSetting? _current;

    protected override void Start()
    {
        mainModel ??= GameObject;
        _ai = GetComponent<EnemyAI>();
        _stats = GetComponent<CharacterStats>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_phase != Phase.Rhythm)
        {
            Count(dt);
            return;
        }
        if (!begin || onSkill) return;
        if (wait >= delay)
        {
            UseSkill();
            wait = 0f;
        }
        else wait += dt;
    }

    private void Count(float dt)
    {
        _phaseLeft -= dt;
        // A hair of slack, so that summed frame times that should reach the length do.
        if (_phaseLeft > 1e-4f) return;
        switch (_phase)
        {
            case Phase.WarmUp:
                begin = true;
                _phase = Phase.Rhythm;
                break;
            case Phase.Casting:
                if (eff is { IsDestroyed: false }) Destroy(eff);
                eff = null;
                Enter(Phase.Cooling, _current!.delayTime);
                break;
            case Phase.Cooling:
                onSkill = false;
                _current = null;
                _phase = Phase.Rhythm;
                break;
        }
    }

    private void UseSkill()
    {
        if (!useSkill || _stats is { Freeze: true } || skillSet.Count == 0) return;
        var skill = skillSet[skillSet.Count > 1 ? Random.Range(0, skillSet.Count) : 0];
        _current = skill;
        onSkill = true;
        if (skill.castEffect is not null)
            eff = Instantiate(skill.castEffect, mainModel!.Transform.Position, mainModel.Transform.Rotation, Transform);
        _ai?.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delayTime, skill.skillAnimation?.Name ?? "", skillDistance);
        Enter(Phase.Casting, skill.castTime);
    }

    // A phase of zero length still ends on the next frame, as a wait of no time would.
    private void Enter(Phase phase, float seconds)
    {
        _phase = phase;
        _phaseLeft = seconds;
    }

    private enum Phase { WarmUp, Rhythm, Casting, Cooling }
}
