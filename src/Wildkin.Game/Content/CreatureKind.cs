namespace Wildkin.Game.Content;

/// <summary>
/// One kind of creature as the designers tuned it. <see cref="Name"/> is its scene-object name,
/// which is also the target name that its death reports to the quests. Hunters chase and bite the
/// player; the others are prey, which flee at <see cref="ChaseSpeed"/>. Both wander at
/// <see cref="Pace"/> while idle; a creature that <see cref="Wades"/> may stand in shallow water. Sizes are the body capsule's, in metres.
/// </summary>
public sealed record CreatureKind(
    string Name,
    string Rig,
    string Icon,
    int Health,
    bool Hunts,
    int Bite,
    float Radius,
    float Height,
    float ChaseSpeed = 5f,
    float DetectRange = 12f,
    float Pace = 1.6f,
    bool Wades = false);
