namespace Wildkin.Game.Content;

/// <summary>How a monster's skill reaches the player.</summary>
public enum SkillKind
{
    /// <summary>A short pounce that snaps at what it lands on.</summary>
    Lunge,
    /// <summary>A roar whose blast slows whoever it reaches.</summary>
    Roar,
    /// <summary>A long, heavy run that rams what stands in the way.</summary>
    Charge,
}
