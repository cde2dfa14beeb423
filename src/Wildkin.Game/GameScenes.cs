using Wildkin.Engine.Core;
using Wildkin.Game.Scenes.Showroom;

namespace Wildkin.Game;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    /// <summary>The scene a run starts in when no other is asked for.</summary>
    public const string StartScene = ShowroomNames.Scene;

    public static void Register(Runtime runtime)
    {
        ShowroomScene.Register(runtime);
    }
}
