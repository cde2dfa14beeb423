using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.Scenes.RenderBench;
using Wildkin.Game.Scenes.Showroom;

namespace Wildkin.Game.Scenes;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    /// <summary>The scene a run starts in when no other is asked for: the level, until the front end exists.</summary>
    public const string StartScene = SceneNames.MainScene;

    public static void Register(Runtime runtime)
    {
        MainSceneBuilder.Register(runtime);
        LoadingSceneBuilder.Register(runtime);
        ShowroomScene.Register(runtime);
        RenderBenchScene.Register(runtime);
    }
}
