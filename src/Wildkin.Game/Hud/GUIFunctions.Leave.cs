using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

// The ways out of the level: through the loading scene (the level again, or the next quest) or
// to the main menu, each with its own event.
public sealed partial class GUIFunctions
{
    public const string LevelStart = "Level_Start_";
    public const string PauseRestartLevel = "Pause_Restart_Level_";
    public const string PauseHomeLevel = "Pause_Home_Level_";
    public const string RestartSuccessLevel = "Restart_Success_Level_";
    public const string HomeSuccessLevel = "Home_Success_Level_";

    /// <summary>What leaving does to the stored quest.</summary>
    private enum Progress
    {
        Unchanged,
        Current,
        Next,
    }

    /// <summary>When the event goes: before anything else, or after the load request.</summary>
    private enum Report
    {
        None,
        First,
        AfterLoad,
    }

    public void Restart() => Leave(SceneNames.Loading, Progress.Unchanged, Report.None, "");

    public void PauseRestart() => Leave(SceneNames.Loading, Progress.Unchanged, Report.AfterLoad, PauseRestartLevel);

    /// <summary>The fail panel's restart: the same event as the pause window's.</summary>
    public void FailRestart() => Leave(SceneNames.Loading, Progress.Unchanged, Report.AfterLoad, PauseRestartLevel);

    /// <summary>The success box's restart: it reloads into the next quest.</summary>
    public void Restartnext() => Leave(SceneNames.Loading, Progress.Next, Report.First, RestartSuccessLevel);

    public void Exit() => Leave(SceneNames.MainMenu, Progress.Current, Report.None, "");

    public void PauseExit() => Leave(SceneNames.MainMenu, Progress.Current, Report.AfterLoad, PauseHomeLevel);

    /// <summary>The success box's home button: the next quest is stored before the menu opens.</summary>
    public void HomeNext() => Leave(SceneNames.MainMenu, Progress.Next, Report.First, HomeSuccessLevel);

    /// <summary>
    /// Event (when it goes first), stored quest, the character's destruction, stored scene (on the
    /// way through the loading scene only), the load request, event (when it goes after). The load
    /// only happens at the next frame, so the rest of the operation still runs.
    /// </summary>
    private void Leave(string scene, Progress progress, Report report, string levelEvent)
    {
        bool throughLoading = scene == SceneNames.Loading;
        if (report == Report.First) LevelEvents.Send(Runtime, levelEvent, analyticQuest);

        var qm = questM!;
        if (progress != Progress.Unchanged) qm.StoreQuest(next: progress == Progress.Next);

        // The loading scene's way destroys the selected character's slot; the menu's, the one found active.
        var character = throughLoading ? playerList[Session.Character] : player;
        if (character is not null) Destroy(character);
        if (throughLoading) StoredKeys.Scene.Write(Store, SceneNames.MainScene);
        Scenes.LoadScene(scene);

        if (report == Report.AfterLoad) LevelEvents.Send(Runtime, levelEvent, analyticQuest);
    }
}
