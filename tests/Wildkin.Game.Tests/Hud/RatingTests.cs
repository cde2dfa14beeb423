/*
 * Checks the rating box from the choice of stars to what follows it: a high rating leads to the
 * store page and on to the next quest, a low one to the comment button.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.Platform;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Hud;

public sealed class RatingTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void TheStarsChosenShowAndPickTheStoreOrTheCommentButton(int chosen, bool store)
    {
        using var world = new MenuWorld();
        var gui = world.Gui;
        // All five are lit first, so a lower choice has to switch stars off as well: 3 must give
        // on, on, on, off, off.
        gui.StarsSelection(5);
        gui.StarsSelection(chosen);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < chosen), gui.stars.Select(s => s.Enabled));
        Assert.Equal(store, gui.rateBtn.ActiveSelf);
        Assert.Equal(!store, gui.commentBtn.ActiveSelf);
    }

    [Fact]
    public void AGoodRatingAfterAWonQuestOpensTheStorePageAndGoesOnToTheNextQuest()
    {
        using var world = new MenuWorld();
        world.Play();
        DeveloperKeys.Enable(world.Runtime);
        world.Host.Script.Press(Key.L, world.Host.Frame + 1);
        Assert.True(world.Host.RunUntil(() => world.Gui.successBox.GameObject.ActiveSelf, 9 * 60));

        world.Click(MainSceneNames.OpenRateBox);
        world.Click(MainSceneNames.StarsSelection + 5);
        world.Click(MainSceneNames.RateBtn);
        // The test's platform records addresses instead of opening them, which lets the list be
        // compared.
        var platform = (RecordingPlatform)world.Runtime.Platform;
        Assert.Equal(["market://details?id=" + ids.PACKAGE_NAME], platform.OpenedAddresses);
        Assert.False(world.Gui.rateBox.GameObject.ActiveSelf);
        // The next quest is stored by the click itself; the loading scene becomes active only with
        // the step after it.
        Assert.Equal(1, StoredKeys.Quest.Read(world.Runtime.Store));
        world.Host.Step();
        Assert.Equal(SceneNames.Loading, world.Runtime.Scenes.Active.Name);
    }
}
