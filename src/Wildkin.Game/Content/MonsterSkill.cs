namespace Wildkin.Game.Content;

/// <summary>
/// One skill of a monster as the designers tuned it: its pose (a state of the animals' state
/// machine) and sound, its timing, what it deals, how far its blast reaches, and for lunges and
/// charges how fast and how long the monster rushes; a roar slows its victims by a factor for a time;
/// and the caption its sound is shown with.
/// </summary>
public sealed record MonsterSkill(
    string Name,
    SkillKind Kind,
    string Pose,
    string Sound,
    float CastTime,
    float DelayTime,
    int Damage,
    float Radius,
    float RushSpeed = 0f,
    float RushSeconds = 0f,
    float SlowFactor = 1f,
    float SlowSeconds = 0f,
    string Caption = "");
