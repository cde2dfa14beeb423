/*
 * Follows a night's sleep from the controller's Sleep call to the morning, and in quest 4 on to
 * the child's birth. PlayerLevel stores the quest so that it is played as given, and DayNightIn
 * must hand the controller its DayNight before Sleep is called. The time steps add up, so each
 * check depends on the runs before it.
 */
using Wildkin.Game.Level;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

public sealed class SleepTests
{
    [Theory]
    [InlineData(4, 5f, true)]  // the child quest: a longer night, standing still, and the child comes
    [InlineData(5, 3f, false)]
    [InlineData(3, 3f, false)]
    public void SleepingPassesANightAndInTheChildQuestBringsTheChild(int quest, float night, bool child)
    {
        using var level = new PlayerLevel(quest);
        var dayNight = DayNightIn(level);
        var motor = level.Body.GetComponent<CharacterMotor>()!;
        var panel = level.Qm.ChildPanel;
        level.Controller.showHomePopUp = true;

        level.Controller.Sleep();
        Assert.False(level.Controller.showHomePopUp);
        Assert.True(dayNight.Night.ActiveSelf);
        Assert.True(dayNight.NightCam.ActiveSelf);
        Assert.False(dayNight.Day.ActiveSelf);
        Assert.False(dayNight.MainCam.ActiveSelf);

        // The two runs bracket the end of the night: for quest 4 the checks fall at 4.9 s and 5.1
        // s, for the others at 2.9 s and 3.1 s.
        level.Game.Run(night - 0.1f);
        Assert.True(dayNight.Night.ActiveSelf);
        Assert.Equal(!child, motor.CanControl);
        level.Game.Run(0.2f);
        Assert.True(dayNight.Day.ActiveSelf);
        Assert.False(dayNight.Night.ActiveSelf);
        Assert.True(dayNight.MainCam.ActiveSelf);
        Assert.Equal(child, panel.ActiveSelf);

        // The birth: the panel for 3 s, then the child follows and the quest is complete.
        level.Game.Run(3.1f);
        Assert.False(panel.ActiveSelf);
        // Only quest 4 ends here; quests 3 and 5 are still running after the same sleep.
        Assert.Equal(child, !level.Qm.startQuest);
        if (child) Assert.True(level.Qm.childHorse.GetComponent<FollowerAI>()!.Following);
        Assert.Equal(!child, motor.CanControl); // nothing gives the control back after the child's night
    }

    private static DayNight DayNightIn(PlayerLevel level)
    {
        var scene = level.Game.Runtime.Scenes.Active;
        var dayNight = scene.Create("DayNight").AddComponent<DayNight>();
        dayNight.Day = scene.Create("Day");
        dayNight.Night = scene.Create("Night");
        dayNight.MainCam = scene.Create("day camera");
        dayNight.NightCam = scene.Create("night camera");
        level.Controller.daynight = dayNight;
        return dayNight;
    }
}
