using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Scenes.CharacterSelect;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainMenu;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.Scenes.Modes;
using Wildkin.Game.Scenes.RenderBench;
using Wildkin.Game.Scenes.Showroom;
using Wildkin.Game.Scenes.Startup;

namespace Wildkin.Game.Scenes;

/// <summary>Every scene of the game, registered by name with its builder, and what every scene shares.</summary>
public static class GameScenes
{
    /// <summary>The scene a run starts in when no other is asked for.</summary>
    public const string StartScene = SceneNames.Startup;

    /// <param name="creatures">Grows the level's herds to about that many creatures (for benchmarks); as designed when null.</param>
    public static void Register(Runtime runtime, int? creatures = null)
    {
        StartupSceneBuilder.Register(runtime);
        MainMenuSceneBuilder.Register(runtime);
        ModesSceneBuilder.Register(runtime);
        CharacterSelectSceneBuilder.Register(runtime);
        MainSceneBuilder.Register(runtime, creatures);
        LoadingSceneBuilder.Register(runtime);
        ShowroomScene.Register(runtime);
        RenderBenchScene.Register(runtime);
        // Heard in every scene, from the first frame: a pad may be plugged in at any time.
        GamepadNotice.In(runtime);
    }
}
