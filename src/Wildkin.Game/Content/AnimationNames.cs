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
    /// <summary>The monsters' skill poses.</summary>
    public const string Lunge = "Lunge";
    public const string Roar = "Roar";
    public const string Charge = "Charge";

    /// <summary>The legacy clip of the charge attack's strike.</summary>
    public const string RunBite = "runBite";

    // The legacy clips of the gallery's animal, which the rig poser knows too.
    public const string WalkLoop = "walk_loop";
    public const string RunClip = "Run";
    public const string Eat = "Eat";
    public const string Snap = "Snap";
    public const string Hit = "hit";
    public const string Dodge = "Dodge";
    public const string LookRight = "Look_right";
    public const string LookLeft = "Look_left";
    public const string Talk = "Talk";
    public const string Fart = "Fart";
    public const string Dance = "Dance";
    public const string Burp = "Burp";

    /// <summary>The gallery's clips, in the order its buttons show them.</summary>
    public static readonly string[] GalleryClips =
        [Idle, WalkLoop, RunClip, Eat, Roar, Snap, Hit, Dodge, Jump, LookRight, LookLeft, Death, Talk, Fart, Dance, Burp];

    /// <summary>The message panel's clips, real samplers that scale the panel open and shut.</summary>
    public const string GameOverOpen = "GameOver_Open";
    public const string GameOverClose = "GameOver_Close";
    /// <summary>The guided tour's notifier clips.</summary>
    public const string NotifierOpen = "Notifier_Open";
    public const string NotifierClose = "Notifier_Close";
}
