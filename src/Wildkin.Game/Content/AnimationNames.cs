namespace Wildkin.Game.Content;

/// <summary>
/// The animals' animation contract: the parameters of their shared state machine, its states and
/// the legacy clips, as the game, the kit's components (through the scenes' wiring) and the
/// desktop poser spell them. A looping state carries the name of the flag that enters it.
/// </summary>
public static class AnimationNames
{
    /// <summary>Flags: walking; the creatures' run (and the patroller's); the player's and the family's run.</summary>
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Gallop = "Combo1";
    public const string Eating = "Eating";
    public const string Sleep = "sleep";
    public const string Hurt = "hurt";
    /// <summary>A float that picks one of the idle variants.</summary>
    public const string IdleBlend = "HorseFloat";
    /// <summary>Floats for the drinking pose: the water's height above the feet and how far ahead of the body it lies (0: the ground before the forelegs).</summary>
    public const string DrinkHeight = "drinkHeight";
    public const string DrinkReach = "drinkReach";

    public const string Idle = "idle";
    public const string Drinking = "Eating 0";
    public const string Bite = "Bite";
    public const string Death = "Death";
    public const string Jump = "Jump";
    public const string DodgeForward = "DodgeForward";
    public const string DodgeBack = "DodgeBack";
    public const string DodgeLeft = "DodgeLeft";
    public const string DodgeRight = "DodgeRight";

    /// <summary>The legacy clip of the charge attack's strike.</summary>
    public const string RunBite = "runBite";
}
