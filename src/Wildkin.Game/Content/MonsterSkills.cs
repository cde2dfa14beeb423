namespace Wildkin.Game.Content;

/// <summary>
/// The skills of each monster, by creature name: wolves lunge and howl, boars charge, bears roar
/// and maul, crocodiles snap from the shallows. A monster not listed has no skills.
/// </summary>
public static class MonsterSkills
{
    public const string LungePose = AnimationNames.Lunge;
    public const string RoarPose = AnimationNames.Roar;
    public const string ChargePose = AnimationNames.Charge;

    /// <summary>The reach the monster AI is given with every skill of a monster.</summary>
    public const float SkillDistance = 4.5f;
    /// <summary>Seconds between the end of one skill and the next.</summary>
    public const float Delay = 3f;

    private static readonly MonsterSkill WolfLunge = new("Lunge", SkillKind.Lunge, LungePose, SoundNames.Growl, 0.45f, 1.2f, 9, 1.1f, RushSpeed: 14f, RushSeconds: 0.35f, Caption: "Wolf snarls");
    private static readonly MonsterSkill WolfHowl = new("Howl", SkillKind.Roar, RoarPose, SoundNames.Roar, 0.6f, 1.6f, 2, 5f, SlowFactor: 0.6f, SlowSeconds: 2f, Caption: "Wolf howls");
    private static readonly MonsterSkill BoarCharge = new("Charge", SkillKind.Charge, ChargePose, SoundNames.Stampede, 0.6f, 1.8f, 14, 1.3f, RushSpeed: 11f, RushSeconds: 1f, Caption: "Boar charges");
    private static readonly MonsterSkill BearRoar = new("Roar", SkillKind.Roar, RoarPose, SoundNames.Roar, 0.8f, 1.8f, 5, 7f, SlowFactor: 0.45f, SlowSeconds: 3f, Caption: "Bear roars");
    private static readonly MonsterSkill BearMaul = new("Maul", SkillKind.Lunge, LungePose, SoundNames.Growl, 0.5f, 1.5f, 20, 1.4f, RushSpeed: 10f, RushSeconds: 0.45f, Caption: "Bear growls");
    private static readonly MonsterSkill CrocodileSnap = new("Snap", SkillKind.Lunge, LungePose, SoundNames.Growl, 0.35f, 1.4f, 18, 1.2f, RushSpeed: 12f, RushSeconds: 0.3f, Caption: "Crocodile snaps");

    public static readonly IReadOnlyDictionary<string, MonsterSkill[]> ByCreature = new Dictionary<string, MonsterSkill[]>
    {
        [CreatureKinds.Wolf.Name] = [WolfLunge, WolfHowl],
        [CreatureKinds.Boar.Name] = [BoarCharge],
        [CreatureKinds.Bear.Name] = [BearRoar, BearMaul],
        [CreatureKinds.Crocodile.Name] = [CrocodileSnap],
    };

    /// <summary>The skills of a creature; empty for one that has none.</summary>
    public static MonsterSkill[] Of(string creature) => ByCreature.GetValueOrDefault(creature, []);

    /// <summary>Every pose a skill plays: the animals' state machine needs a state for each.</summary>
    public static readonly string[] Poses = [LungePose, RoarPose, ChargePose];
}
