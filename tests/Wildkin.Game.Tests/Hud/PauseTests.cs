using Wildkin.Engine.Input;
using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Hud;

public sealed class PauseTests
{
    [Fact]
    public void ThePauseButtonFreezesTheLevelAndEscapeResumesItWithTheControls()
    {
        using var world = new MenuWorld();
        world.Play();
        var qm = world.Qm;
        Assert.True(qm.CFPP.ActiveSelf);
        Assert.True(world.Joystick.ActiveSelf);

        world.Click(MainSceneNames.OnOffMenu);
        Assert.True(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.True(qm.pause);
        Assert.False(qm.CFPP.ActiveSelf);
        Assert.False(world.Joystick.ActiveSelf);
        double questTime = qm.time;
        world.Host.RunSeconds(12f);
        Assert.Equal(questTime, qm.time);

        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.False(world.Gui.showWindow);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(qm.pause);
        Assert.True(qm.CFPP.ActiveSelf);
        Assert.True(world.Joystick.ActiveSelf);
        Assert.Empty(world.Problems());
    }

    [Fact]
    public void EscapeClosesTheQuestBoxAsItsOkAndPausesNothingBehindIt()
    {
        using var world = new MenuWorld();
        world.PastCutScene();
        Assert.True(world.Host.RunUntil(() => world.Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));

        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();

        Assert.False(world.Gui.infoBox.GameObject.ActiveSelf);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.Qm.CFPP.ActiveSelf);
    }

    [Fact]
    public void EscapeClosesTheRatingOverTheSuccessBoxAndGoesOn()
    {
        using var world = new MenuWorld();
        world.Play();
        Game.State.DeveloperKeys.Enable(world.Runtime);
        world.Host.Script.Press(Key.L, world.Host.Frame + 1);
        Assert.True(world.Host.RunUntil(() => world.Gui.successBox.GameObject.ActiveSelf, 9 * 60));
        world.Click(MainSceneNames.OpenRateBox);

        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();

        Assert.False(world.Gui.rateBox.GameObject.ActiveSelf);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ThePauseButtonWhileADialogHoldsTheGameStillLetsItGoOnWithoutWindowOrControls()
    {
        using var world = new MenuWorld();
        world.Play();
        var canvas = world.Named(MainSceneNames.HudRoot).GetComponent<Wildkin.Game.Hud.CanvasScript>()!;
        canvas.StartNewQuest(true);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);

        world.Click(MainSceneNames.OnOffMenu);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.False(world.Gui.showWindow);
        Assert.False(world.Qm.pause);
        Assert.False(world.Qm.CFPP.ActiveSelf);
        Assert.False(world.Joystick.ActiveSelf);
    }
}
