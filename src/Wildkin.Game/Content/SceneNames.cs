namespace Wildkin.Game.Content;

/// <summary>The scene names the scene flow loads by.</summary>
public static class SceneNames
{
    /// <summary>The first scene of a run: the logo, then the main menu.</summary>
    public const string Startup = "Startup";
    public const string Modes = "Modes";
    public const string CharacterSelect = "CharacterSelect";
    public const string Loading = "Loading";
    /// <summary>The gameplay scene.</summary>
    public const string MainScene = "MainScene";
    public const string MainMenu = "MainMenu";
}
