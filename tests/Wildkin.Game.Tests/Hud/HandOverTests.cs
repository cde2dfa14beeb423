/*
 * Follows the level from the end of its cut-scene to the moment the player can steer, along the
 * routes that lead there: the info box's OK, the race level's OK, and the tutorial panel with its
 * onboarding for a first-time player. Another test takes the controls away again through the info
 * button. They share AssertHud, which checks the HUD parts and the on-screen controls as two
 * separate groups, because some stages show one without the other.
 */
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Scenes.MainScene;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Tests.Hud;

/// <summary>How the level reaches the player's hands after its opening cut-scene.</summary>
public sealed class HandOverTests
{
    [Fact]
    public void TheInfoBoxTypesTheQuestAndItsOkHandsOverTheWholeHud()
    {
        using var world = new MenuWorld();
        var qm = world.Qm;
        world.PastCutScene();
        Assert.True(world.Gui.infoBox.GameObject.ActiveSelf);
        AssertHud(world, shown: false, controls: false);

        var statement = world.Gui.infoBox.Transform.Find(MainSceneNames.Statement)!.GameObject.GetComponent<Wildkin.Engine.UI.Text>()!;
        string quest = world.Named(MainSceneNames.LevelController).GetComponent<QuestBook>()!.quest;
        world.Host.Run(10);
        // At least three characters but not yet the whole text proves the statement is being typed
        // out; the next check proves that what is there is the quest's beginning.
        Assert.InRange(statement.Content.Length, 3, quest.Length - 1);
        Assert.StartsWith(statement.Content, quest);

        // The OK comes 2 s after the box; the typing goes on to the statement's end.
        world.Host.RunSeconds(1.5f);
        // About 1.77 s have passed since the cut-scene's length ran out (0.1 + 10/60 + 1.5), just
        // short of the 2 s. The next half second brings it to about 2.27 s.
        Assert.False(world.Gui.infoBoxOk.GameObject.ActiveSelf);
        world.Host.RunSeconds(0.5f);
        Assert.True(world.Gui.infoBoxOk.GameObject.ActiveSelf);
        // The OK does not wait for the typing, so the rest of the statement gets up to 3 s more
        // before the click closes the box.
        Assert.True(world.Host.RunUntil(() => statement.Content == quest, 3 * 60));
        world.Click(MainSceneNames.InfoBoxOk);
        Assert.False(world.Gui.infoBox.GameObject.ActiveSelf);
        AssertHud(world, shown: true, controls: true);
        Assert.Empty(world.Problems());
    }

    [Fact]
    public void WhileTheGameIsFrozenTheInfoBoxNeverOffersItsOk()
    {
        using var world = new MenuWorld();
        world.PastCutScene();
        // The host keeps stepping frames, but game time stands still. Ten such seconds, five times
        // the OK's delay, must not count towards it.
        world.Runtime.Time.TimeScale = 0f;
        world.Host.RunSeconds(10f);
        Assert.True(world.Gui.infoBox.GameObject.ActiveSelf);
        Assert.False(world.Gui.infoBoxOk.GameObject.ActiveSelf);

        world.Runtime.Time.TimeScale = 1f;
        // Covers the full 2 s delay with 0.1 s to spare, so the OK is due even if none of it had
        // passed before the freeze.
        world.Host.RunSeconds(2.1f);
        Assert.True(world.Gui.infoBoxOk.GameObject.ActiveSelf);
    }

    [Fact]
    public void InTheRaceLevelTheOkTurnsTheCameraToTheRaceViewAndKeepsTheControlsAway()
    {
        using var world = new MenuWorld(quest: 1);
        world.Play();
        Assert.Equal(1, world.Switchboard.cams[0].GetComponent<VehicleCamera>()!.Switch);
        // The joystick's component is enabled along with the HUD here, yet its game object stays
        // inactive, so it cannot be used.
        AssertHud(world, shown: true, controls: false);
    }

    [Fact]
    public void AFirstTimePlayerGetsTheJoystickFromTheTutorialPanelAndTheWholeHudFromTheOnboarding()
    {
        using var world = new MainSceneWorld();
        // Past the cut-scene, at the point where a player who had skipped the tutorial would see
        // the info box.
        world.Host.RunSeconds(4.2f);
        var panel = world.Named(MainSceneNames.TutorialPanel);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(world.Qm.guiFunc!.infoBox.GameObject.ActiveSelf);
        AssertHud(world, shown: false, controls: false);

        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.TSkip)!));
        Assert.Equal(1, StoredKeys.TutorialSkipped.Read(world.Runtime.Store));
        Assert.False(panel.ActiveSelf);
        Assert.True(world.Named(MainSceneNames.FirstPanel).ActiveInHierarchy);
        // These are checked one by one because AssertHud ties CFPP and the joystick's object to a
        // single flag, and at this stage only the joystick is out.
        Assert.False(world.Qm.mapCan.Enabled);
        Assert.False(world.Qm.myStatus.ActiveSelf);
        Assert.False(world.Qm.CFPP.ActiveSelf);
        Assert.True(world.Qm.myJoystick.GameObject.ActiveSelf);

        // Switched on directly instead of being reached through the first panel, so that the
        // button that ends the onboarding can be clicked.
        world.Named(MainSceneNames.SecPanel).SetActive(true);
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.EndTutorial)!));
        Assert.False(world.Named(MainSceneNames.OnBoarding).ActiveSelf);
        AssertHud(world, shown: true, controls: true);
    }

    [Fact]
    public void TheInfoButtonShowsTheQuestWithoutTheControlsUntilItIsClosed()
    {
        using var world = new MenuWorld(quest: 5);
        world.Play();
        world.Click(MainSceneNames.OpenInfoPanel);
        var panel = world.Gui.questInfoPanel.GameObject;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(world.Named(MainSceneNames.LevelController).GetComponent<QuestBook>()!.quest, panel.Transform.Find(MainSceneNames.Statement)!.GameObject.GetComponent<Wildkin.Engine.UI.Text>()!.Content);
        Assert.False(world.Qm.CFPP.ActiveSelf);
        Assert.False(world.Joystick.ActiveSelf);

        world.Click(MainSceneNames.CloseInfoPanel);
        Assert.False(panel.ActiveSelf);
        AssertHud(world, shown: true, controls: true);
    }

    /// <summary>The HUD parts the cut-scene puts away, and the on-screen controls.</summary>
    private static void AssertHud(MainSceneWorld world, bool shown, bool controls)
    {
        // The joystick is in both groups: its component's Enabled follows the HUD, while its game
        // object's active state follows the controls.
        var qm = world.Qm;
        Assert.Equal(shown, qm.mapCan.Enabled);
        Assert.Equal(shown, qm.myInfo.ActiveSelf);
        Assert.Equal(shown, qm.myPause.ActiveSelf);
        Assert.Equal(shown, qm.myStatus.ActiveSelf);
        Assert.Equal(shown, qm.myJoystick.Enabled);
        Assert.Equal(controls, qm.CFPP.ActiveSelf);
        Assert.Equal(controls, qm.myJoystick.GameObject.ActiveSelf);
    }
}
