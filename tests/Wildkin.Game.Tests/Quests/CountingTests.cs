/*
 * Feeds reports, bonuses and key presses to a level's quest manager and checks the remaining
 * amounts, the HUD count and the score. Most tests replace the catalogue so that quest 0 has
 * targets of their choosing; the birth test uses stored quest 4 instead. Reports change the
 * amounts, and the quest's end is looked for after a frame has run, which is why steps follow
 * them.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class CountingTests
{
    // Two targets share a name; "Fox" has no icon on the level's HUD.
    private static GameFixture Level(params (string, int)[] targets)
    {
        var game = new GameFixture { Catalogue = Definitions.First(targets) };
        game.Start();
        return game;
    }

    /// <summary>
    /// With Wolf at 2 and 1, the first report gives 1 and 0, the second gives 0 and 0, and a third
    /// changes nothing. Fox keeps the quest open until it is reported too.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { 2, 1, 1 }, false)]
    [InlineData(new[] { "Wolf" }, new[] { 1, 0, 1 }, false)] // one report lowers both "Wolf" targets
    [InlineData(new[] { "Wolf", "Wolf", "Wolf" }, new[] { 0, 0, 1 }, false)] // none goes below 0
    [InlineData(new[] { "Deer", "wolf", "Fox " }, new[] { 2, 1, 1 }, false)] // exact names only
    [InlineData(new[] { "Wolf", "Wolf", "Fox" }, new[] { 0, 0, 0 }, true)] // a target without an icon still counts
    public void ReportsLowerEveryOpenTargetOfThatName(string[] reports, int[] left, bool succeeded)
    {
        using var game = Level(("Wolf", 2), ("Wolf", 1), ("Fox", 1));
        var qm = game.Qm;
        foreach (var name in reports)
        {
            qm.targetKilled(name);
            game.Host.Step();
        }
        // Gives the row without reports a frame as well, so that it also shows the quest staying
        // open.
        game.Host.Step();

        Assert.Equal(left, qm.Amount);
        Assert.Equal(!succeeded, qm.startQuest);
        // Both Wolf targets share one icon, and it shows the count of the later one: with 1 and 0
        // left it reads 0.
        Assert.Equal(left[1].ToString(), Count(qm, "Wolf"));
        Assert.Equal(succeeded ? 50 : 0, StoredKeys.TotalScore.Read(game.Store));
    }

    [Fact]
    public void AQuestWithoutTargetsSucceedsOnItsFirstFrame()
    {
        using var game = Level();
        Assert.False(game.Qm.startQuest);
        Assert.Equal(50, StoredKeys.TotalScore.Read(game.Store));
    }

    [Fact]
    public void TheBonusCompletesAQuestWithOneOpenTargetOnly()
    {
        using var one = Level(("Wolf", 2));
        one.Qm.targetKilled("Wolf");
        one.Host.Step();
        Assert.True(one.Qm.startQuest);
        one.Qm.counter = 1;
        one.Host.Step();
        Assert.False(one.Qm.startQuest);

        using var two = Level(("Wolf", 1), ("Deer", 1));
        // With two targets open the bonus is used up, back to 0, and the quest goes on.
        two.Qm.counter = 1;
        two.Host.Step();
        Assert.True(two.Qm.startQuest);
        Assert.Equal(0, two.Qm.counter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a player's run: L is just a key
    public void TheDeveloperKeyCompletesTheQuestInTheSameFrameOnlyInADeveloperRun(bool developer)
    {
        // Five of each keeps the quest far from done, so only the key can end it.
        using var game = Level(("Wolf", 5), ("Deer", 5));
        if (developer) DeveloperKeys.Enable(game.Host.Runtime);
        game.Host.Script.Press(Key.L, game.Host.Frame + 1);
        game.Host.Step();
        Assert.Equal(!developer, game.Qm.startQuest);
    }

    [Fact]
    public void TheChildsBirthShowsThePanelThenCompletesTheBirthQuest()
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 4);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();
        // Hidden first, so that finding it active at the end proves the birth brought it out.
        qm.childHorse.SetActive(false);

        qm.enableChild();
        game.Host.Step();
        Assert.True(qm.ChildPanel.ActiveSelf);
        game.Run(2.9f);
        Assert.True(qm.startQuest);
        // Together with the 2.9 seconds above, this places the end of the panel between about 2.9
        // and 3.3 seconds after the birth.
        Assert.True(game.Host.RunUntil(() => !qm.startQuest, 20));

        Assert.False(qm.ChildPanel.ActiveSelf);
        Assert.True(qm.childHorse.ActiveSelf);
        Assert.True(qm.childHorse.GetComponent<Kit.Characters.FollowerAI>()!.Following);
        Assert.True(qm.childHorse.GetComponent<Kit.Characters.CharacterMotor>()!.Enabled);
    }

    /// <summary>
    /// Single fails the test when an icon is missing or doubled, and inactive texts are searched
    /// too, so a hidden count can still be read.
    /// </summary>
    private static string Count(QuestManager qm, string icon) =>
        qm.animals.Single(a => a.Name == icon).GetComponentInChildren<Text>(includeInactive: true)!.Content;
}
