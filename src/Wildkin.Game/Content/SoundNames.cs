namespace Wildkin.Game.Content;

/// <summary>Names of every synthesised clip; the only strings the game uses to ask for a sound.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Hoof = "hoof";
    public const string HoovesRun = "hooves_run";
    public const string Success = "success";
    public const string Hurt = "hurt";
    public const string Bite = "bite";
    public const string Smash = "smash";
    public const string Splash = "splash";
    public const string Tick = "tick";
    /// <summary>A countdown's count, and the quest time's warning.</summary>
    public const string Beep = "beep";
    /// <summary>The caged child's whinny, calling for its parent.</summary>
    public const string ChildCall = "child_call";
    /// <summary>A small creature's squeal when a blow lands.</summary>
    public const string Squeal = "squeal";
    /// <summary>A monster's snarl as it lunges.</summary>
    public const string Growl = "growl";
    public const string Roar = "roar";
    /// <summary>Heavy hooves and a snort: a charge.</summary>
    public const string Stampede = "stampede";
    /// <summary>The main menu's background sound: birds over the little scene behind it.</summary>
    public const string Birdsong = "birdsong";
    public const string MenuMusic = "menu_music";
    public const string LevelMusic = "level_music";

    /// <summary>One-shot clips, loaded as sounds.</summary>
    public static IReadOnlyList<string> Effects { get; } =
        [Click, Coin, Hoof, Success, Hurt, Bite, Smash, Splash, Tick, Beep, Squeal, Growl, Roar, Stampede, ChildCall];

    /// <summary>Clips that play as endless loops; their first and last samples sit near zero.</summary>
    public static IReadOnlyList<string> Loops { get; } = [HoovesRun, Birdsong, MenuMusic, LevelMusic];

    /// <summary>The loops that are music: only one of them plays at a time.</summary>
    public static IReadOnlyList<string> Music { get; } = [MenuMusic, LevelMusic];
}
