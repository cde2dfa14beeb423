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
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.TutorialSkipped.Write(game.Store, skipped);
        game.Start();
        var panel = AddTutorial(game);
        game.Host.Step();
        Assert.Equal(opens, panel.ActiveSelf);
    }

    [Fact]
    public void AFirstTimePlayerGetsTheControlsFromTheTutorialPanelAndNeverSeesItAgain()
    {
        using var game = new GameFixture();
        var qm = game.Start();
        var panel = AddTutorial(game);
        var joystick = game.Object("GameManager").GetComponent<dogsactive>()!.joysticks[0];

        // No info box follows the cut-scene for a first-time player: the panel is all there is.
        game.Run(4.1f);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(game.Menus.infoBox.GameObject.ActiveSelf);
        Assert.False(qm.CFPP.ActiveSelf);
        Assert.False(joystick.ActiveSelf);

        panel.Transform.Find(nameof(Tutorials.TSkip))!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, StoredKeys.TutorialSkipped.Read(game.Store));
        Assert.False(panel.ActiveSelf);
        Assert.True(qm.CFPP.ActiveSelf);
        Assert.True(joystick.ActiveSelf);

        game.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        game.Host.Step();
        panel = AddTutorial(game);
        game.Run(4.1f);
        Assert.False(panel.ActiveSelf);
        Assert.True(game.Menus.infoBox.GameObject.ActiveSelf);
    }

    /// <summary>The panel on the HUD canvas with its skip control wired as the level wires it.</summary>
    private static GameObject AddTutorial(GameFixture game)
    {
        var scene = game.Runtime.Scenes.Active;
        var panel = scene.Create("tutorialPanel", game.Qm.canvas.Transform);
        panel.SetActive(false);
        var tutorials = game.Object("GameManager").AddComponent<Tutorials>();
        tutorials.tutorialPanel = panel;
        tutorials.plan = game.Qm.plan;
        var skip = scene.Create(nameof(Tutorials.TSkip), panel.Transform).AddComponent<Button>();
        skip.OnClick.AddListener(tutorials.TSkip);
        skip.OnClick.AddListener(() => panel.SetActive(false));
        skip.OnClick.AddListener(game.Qm.ShowButtons);
        return panel;
    }
}
