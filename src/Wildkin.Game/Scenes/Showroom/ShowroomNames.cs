namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The gallery's scene name and the pose names it cycles through.</summary>
public static class ShowroomNames
{
    public const string Scene = "Showroom";
    public const string IdleVariant = "HorseFloat";
    /// <summary>A state the poser treats as "let the legacy clip drive".</summary>
    public const string LegacyHold = "legacy";

    public static readonly string[] States =
    [
        "idle", "walk", "run", "Combo1", "Eating", "Eating 0", "sleep",
        "DodgeLeft", "DodgeRight", "DodgeForward", "DodgeBack", "runBite", "hurt", "Death",
    ];

    public static readonly string[] Clips =
    [
        "idle", "walk_loop", "Run", "Eat", "Roar", "Snap", "hit", "Dodge", "Jump",
        "Look_right", "Look_left", "Death", "Talk", "Fart", "Dance", "Burp",
    ];
}
