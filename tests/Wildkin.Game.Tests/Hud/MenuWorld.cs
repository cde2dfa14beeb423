using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainMenu;
using Wildkin.Game.Tests.Scenes;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Hud;

/// <summary>
/// The real level of a player who has skipped the tutorial, with the real main menu to leave to,
/// and the ways a player reaches the menus: past the cut-scene, the info box's OK, clicks by name.
/// </summary>
public sealed class MenuWorld : MainSceneWorld
{
    public MenuWorld(int quest = 0, int character = 0) : base(character, quest, tutorialSkipped: true) =>
        MainMenuSceneBuilder.Register(Runtime);

    public GUIFunctions Gui => Named(MainSceneNames.LevelController).GetComponent<GUIFunctions>()!;
    public dogsactive Switchboard => Named(MainSceneNames.LevelController).GetComponent<dogsactive>()!;
    public GameObject Joystick => Switchboard.joysticks[0];

    /// <summary>Runs past the opening cut-scene to the info box.</summary>
    public void PastCutScene() => Host.RunSeconds(QuestManager.CutSceneSeconds + 0.1f);

    /// <summary>Past the cut-scene, waits for the info box's OK (where the level has a quest text) and presses it: the player has the level.</summary>
    public void Play()
    {
        PastCutScene();
        // A level without a quest text opens no box: the player has it already.
        if (Named(MainSceneNames.LevelController).GetComponent<Game.Quests.Quests>()!.quest.Length == 0) return;
        Assert.True(Host.RunUntil(() => Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));
        Click(MainSceneNames.InfoBoxOk);
    }

    public void Click(string name) => Assert.True(Runtime.Ui.Click(Runtime.Find(name) ?? throw new InvalidOperationException($"No active '{name}'.")), name);
}
