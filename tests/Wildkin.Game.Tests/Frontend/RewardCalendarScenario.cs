/*
 * Checks the daily and the timed reward through the menu's buttons, with the clock set for each
 * visit. A visit is a new FrontWorld, so visits that share a store carry over just what was
 * written there. Claims are clicked, then coins, streak and timer texts are read. The clock moves
 * on with the frames, so a timer read after a claim shows slightly less than its full wait.
 */
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using N = Wildkin.Game.Content.FrontendNames;

namespace Wildkin.Game.Tests.Frontend;

/// <summary>The daily reward over eight visits to the menu, on a clock the test sets for each visit.</summary>
public sealed class RewardCalendarScenario
{
    private static bool Claimable(FrontWorld game, int day) =>
        game.Named(N.DayPrefix + day).GetComponent<Button>()!.Interactable;

    /// <summary>Opens the menu at that moment and answers which day buttons can be pressed.</summary>
    private static FrontWorld Visit(MemorySettingsStore store, DateTime at)
    {
        var game = new FrontWorld(store, at, SceneNames.MainMenu);
        game.ToMenu();
        game.Host.Step();
        return game;
    }

    // Hours after the first visit: the next day, a missed day (two later), then daily again, and an
    // eighth visit that starts the next cycle. A late claim keeps the streak.
    [Fact]
    public void SevenClaimsOneADayPayTheCalendarAndTheEighthStartsAgain()
    {
        // One store serves all eight visits and carries the streak and the coins from one to the
        // next.
        var store = new MemorySettingsStore();
        double[] hours = [0, 24, 72, 96, 120, 144, 168, 192];
        int[] paid = [100, 200, 300, 400, 500, 600, 1000, 100];
        int total = 0;
        for (int visit = 0; visit < hours.Length; visit++)
        {
            // Disposed at the end of each pass, so the shared statics are reset before the next
            // visit is built.
            using var game = Visit(store, FrontWorld.ChristmasEve.AddHours(hours[visit]));
            // Visits 0 to 6 give days 1 to 7, and visit 7 gives 7 % 7 + 1 = 1, the start of the
            // next cycle.
            int day = visit % 7 + 1;
            Assert.True(Claimable(game, day), $"day {day} on visit {visit + 1}");
            Assert.Equal([day], Enumerable.Range(1, 7).Where(d => Claimable(game, d)));

            game.ClickOrFail(N.DailyButton);
            game.ClickOrFail(N.DayPrefix + day);
            total += paid[visit];
            Assert.Equal(total, StoredKeys.TotalScore.Read(store));
            Assert.Equal($"You Got {paid[visit]} Coins", game.Named(N.ClaimText).GetComponent<Text>()!.Content);
            // The store holds the day of the month one day after the claim: 25 after the first
            // visit on the 24th, and 2 after the last, which falls on 2 January.
            Assert.Equal(FrontWorld.ChristmasEve.AddHours(hours[visit] + 24).Day, StoredKeys.Day.Read(store));
            // Days counts the claims in this cycle: 1 after day 1, 6 after day 6, 0 after day 7,
            // then 1 again after the eighth visit.
            Assert.Equal(visit == 6 ? 0 : day % 7, StoredKeys.Days.Read(store));

            // Once claimed, nothing more today; the ring is full and the timer counts down from a day.
            game.Host.Step();
            Assert.DoesNotContain(Enumerable.Range(1, 7), d => Claimable(game, d));
            // The frame stepped since the claim takes a fraction off the 24 hours, so the whole
            // seconds left are one short of a day.
            Assert.Equal("23 : 59 : 59", game.Named(N.RewardTimer).GetComponent<Text>()!.Content);
        }
        Assert.Equal(3100 + 100, total);
    }

    [Fact]
    public void ComingBackTooEarlyKeepsTheNextDayShut()
    {
        var store = new MemorySettingsStore();
        using (var first = Visit(store, FrontWorld.ChristmasEve))
        {
            first.ClickOrFail(N.DailyButton);
            first.ClickOrFail(N.DayPrefix + 1);
        }
        using var soon = Visit(store, FrontWorld.ChristmasEve.AddHours(20));
        Assert.False(Claimable(soon, 2));
        // Twenty hours on, just under four remain. The first ten characters leave out the last
        // digit of the seconds, so the frames spent reaching the menu do not matter.
        Assert.Equal("3 : 59 : 5", soon.Named(N.RewardTimer).GetComponent<Text>()!.Content[..10]);
    }

    /// <summary>
    /// Valid streaks run from 0 to 6, since the seventh claim stores 0; -1 and 7 lie just outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(99)]
    public void AStoredStreakOutsideACycleStartsANewOneWithALogLine(int days)
    {
        var store = new MemorySettingsStore();
        StoredKeys.Days.Write(store, days);

        using var game = Visit(store, FrontWorld.ChristmasEve);

        Assert.Equal([1], Enumerable.Range(1, 7).Where(d => Claimable(game, d)));
        Assert.Single(game.Runtime.Log.Lines, l => l.Contains($"\"Days\" is {days}, not a day count"));
        game.ClickOrFail(N.DailyButton);
        game.ClickOrFail(N.DayPrefix + 1);
        // Pays and counts like a first claim: 100 coins and a streak of 1.
        Assert.Equal((100, 1), (StoredKeys.TotalScore.Read(store), StoredKeys.Days.Read(store)));
    }

    // The last second there is, and the day before it: the clock runs on into the calendar's end and stops there.
    [Theory]
    [InlineData("9999-12-30T23:59:59")]
    [InlineData("9999-12-31T23:59:59")]
    public void AClockAtTheCalendarsEndPaysTheRewardsAndLogsNoError(string now)
    {
        var store = new MemorySettingsStore();
        using var game = Visit(store, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        game.ClickOrFail(N.DailyButton);
        game.ClickOrFail(N.DayPrefix + 1);
        game.ClickOrFail(N.TimeRewardButton);
        game.ClickOrFail(N.ClaimReward);
        // At 60 frames a second this is a little over 18 seconds, which takes the second row well
        // beyond its one remaining second.
        game.Host.Run(1100);

        Assert.Equal(100 + FrontendSettings.TimedRewardCoins, StoredKeys.TotalScore.Read(store));
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTimedRewardPaysOnceThenCountsDownItsWait()
    {
        using var game = Visit(new MemorySettingsStore(), FrontWorld.ChristmasEve);
        game.ClickOrFail(N.TimeRewardButton);
        Assert.Equal("Claim 50 coins: \u27A0", game.Named(N.TimeRewardText).GetComponent<Text>()!.Content);
        game.ClickOrFail(N.ClaimReward);
        // Click answers false where ClickOrFail would end the test, so it can show that a second
        // claim is refused.
        Assert.False(game.Click(N.ClaimReward));
        game.Host.Step();
        Assert.Equal(FrontendSettings.TimedRewardCoins, StoredKeys.TotalScore.Read(game.Store));
        // The wait is half an hour, less the frame just stepped.
        Assert.Equal("29 : 59", game.Named(N.TimeRewardText).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheTimedRewardsWaitOutlastsATripToTheModesAndBack()
    {
        using var game = Visit(new MemorySettingsStore(), FrontWorld.ChristmasEve);
        game.ClickOrFail(N.TimeRewardButton);
        game.ClickOrFail(N.ClaimReward);
        game.ClickOrFail(N.CloseTimeReward);

        game.ClickOrFail(N.PlayLevel);
        game.RunUntilScene(SceneNames.Modes);
        game.ClickOrFail(N.Back);
        game.ToMenu();
        game.ClickOrFail(N.TimeRewardButton);
        game.Host.Step();

        Assert.False(game.Click(N.ClaimReward));
        // Only the minutes are compared, because the trip through Modes uses up some seconds.
        Assert.StartsWith("29 : ", game.Named(N.TimeRewardText).GetComponent<Text>()!.Content);
        // Still a single payment, so the return to the menu did not pay again.
        Assert.Equal(FrontendSettings.TimedRewardCoins, StoredKeys.TotalScore.Read(game.Store));
    }
}
