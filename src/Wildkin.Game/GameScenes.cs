using Wildkin.Engine.Core;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes;
using Wildkin.Game.Scenes.Showroom;

namespace Wildkin.Game;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    /// <summary>The scene a run starts in when no other is asked for: the level, until the front end exists.</summary>
    public const string StartScene = SceneNames.MainScene;

    public static void Register(Runtime runtime)
    {
        MainScene.Register(runtime);
        LoadingSceneBuilder.Register(runtime);
        ShowroomScene.Register(runtime);
        Scenes.RenderBench.RenderBenchScene.Register(runtime);
    }
}
