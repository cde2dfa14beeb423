/*
 * Checks when the tutorial panel opens and what skipping it does. The stored quest and skip flag
 * decide at level start, so a test writes them before Start, and a skip has to outlast a reload of
 * the scene through the same store.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Hud;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    public void OnlyTheFirstQuestBeforeAnySkipOpensTheTutorialPanel(int quest, int skipped, bool opens)
    {
        using var game = new GameFixture();
        // Row (2, 0) shows that a later quest keeps the panel shut even though it was never
        // skipped.
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.TutorialSkipped.Write(game.Store, skipped);
        game.Start();
        game.Host.Step();
        Assert.Equal(opens, Tutorial(game).ActiveSelf);
    }

    [Fact]
    public void AFirstTimePlayerGetsTheControlsFromTheTutorialPanelAndNeverSeesItAgain()
    {
        using var game = new GameFixture();
        var qm = game.Start();
        var panel = Tutorial(game);
        var joystick = game.Level.GetComponent<dogsactive>()!.joysticks[0];

        // No info box follows the cut-scene for a first-time player: the panel is all there is.
        game.Run(4.1f);
        // Panel up, and box, buttons and joystick all down: the player has no controls until the
        // skip.
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(game.Menus.infoBox.GameObject.ActiveSelf);
        Assert.False(qm.CFPP.ActiveSelf);
        Assert.False(joystick.ActiveSelf);

        // Invokes the button's handler directly, so no pointer position or frame is needed before
        // the asserts.
        panel.Transform.FindDeep(MainSceneNames.TSkip, includeInactive: true)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, StoredKeys.TutorialSkipped.Read(game.Store));
        Assert.False(panel.ActiveSelf);
        // The level's controls come back, and the onboarding then takes all of them but the joystick.
        Assert.True(joystick.ActiveSelf);
        Assert.True(game.Object(MainSceneNames.OnBoardingPanel).ActiveInHierarchy);

        game.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        game.Host.Step();
        // The reload built a new level, so the panel has to be looked up again; the old reference
        // belongs to the scene that was left.
        panel = Tutorial(game);
        game.Run(4.1f);
        Assert.False(panel.ActiveSelf);
        Assert.True(game.Menus.infoBox.GameObject.ActiveSelf);
    }

    private static GameObject Tutorial(GameFixture game) => game.Level.GetComponent<Tutorials>()!.tutorialPanel;
}
