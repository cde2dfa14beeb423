namespace Wildkin.Game.Content;

/// <summary>The synthesised sounds the desktop provides, by the names audio clips carry.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Coin = "coin";
    public const string HoovesRun = "hooves_run";
    public const string Success = "success";
    public const string Smash = "smash";
    public const string Splash = "splash";
    public const string Hurt = "hurt";
    public const string Bite = "bite";
    public const string LevelMusic = "level_music";
}
