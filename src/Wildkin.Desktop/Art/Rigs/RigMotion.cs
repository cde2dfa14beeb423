namespace Wildkin.Desktop.Art.Rigs;

/// <summary>What a rig is doing, resolved from animation state and clip names.</summary>
public enum RigMotion
{
    Idle,
    Walk,
    Run,
    Eat,
    Drink,
    Sleep,
    DodgeLeft,
    DodgeRight,
    DodgeForward,
    DodgeBack,
    Bite,
    Hurt,
    Death,
    Roar,
    Dodge,
    Jump,
    LookRight,
    LookLeft,
    Talk,
    Fart,
    Dance,
    Burp,
}
