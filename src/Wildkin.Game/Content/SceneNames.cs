namespace Wildkin.Game.Content;

/// <summary>The scene names the scene flow loads by.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    /// <summary>The gameplay scene.</summary>
    public const string MainScene = "MainScene";
    public const string MainMenu = "MainMenu";
}
