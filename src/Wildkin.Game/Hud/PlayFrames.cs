using Wildkin.Engine.Core;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Hud;

/// <summary>Sorts the running game's frame into <see cref="FrameKind"/>s, read by the host's benchmark; allocates nothing.</summary>
public static class PlayFrames
{
    public static FrameKind Of(Runtime runtime)
    {
        if (QuestManager.instance is not { LevelStarted: true } level || level.Runtime != runtime) return FrameKind.Menu;
        if (level.CutSceneCam.ActiveSelf) return FrameKind.CutScene;
        bool controls = runtime.Time.TimeScale > 0f
            && level.player?.GetComponent<CharacterMotor>() is { Enabled: true }
            && level.GetComponent<GUIFunctions>() is { WindowOpen: false };
        return controls ? FrameKind.Gameplay : FrameKind.Menu;
    }
}
