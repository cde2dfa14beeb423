/*
 * Checks how DayNight picks its day camera and how it swaps the day and night objects. Each test
 * builds the component and its objects inside PlayerWorld.Start, which has run the first frame by
 * the time it returns, so the choice of camera can be checked at once.
 */
using Wildkin.Engine.Core;
using Wildkin.Game.Level;
using Wildkin.Game.Tests.Player;

namespace Wildkin.Game.Tests.Level;

public sealed class DayNightTests
{
    [Theory]
    [InlineData(new[] { true, true, false }, "cam1")] // the later active camera wins
    [InlineData(new[] { false, false, true }, "cam2")]
    [InlineData(new[] { false, false, false }, "day camera")] // none active: the scene's value stays
    public void TheDayCameraIsPickedOnTheFirstFrame(bool[] active, string expected)
    {
        DayNight dayNight = null!;
        var host = PlayerWorld.Start(s =>
        {
            dayNight = s.Create("DayNight").AddComponent<DayNight>();
            dayNight.Day = s.Create("Day");
            dayNight.Night = s.Create("Night");
            dayNight.MainCam = s.Create("day camera");
            dayNight.NightCam = s.Create("night camera");
            dayNight.Cams = Enumerable.Range(0, 3).Select(i => s.Create($"cam{i}")).ToList();
            // The active flags are set before the first frame, when the list is read. With cam0
            // and cam1 active, the later one, cam1, becomes MainCam.
            for (int i = 0; i < 3; i++) dayNight.Cams[i].SetActive(active[i]);
        });

        Assert.Equal(expected, dayNight.MainCam.Name);
        // Switching cam0 on afterwards must change nothing. The row with no active camera shows
        // this best: a second pick would replace "day camera" with cam0.
        dayNight.Cams[0].SetActive(true);
        host.Step();
        Assert.Equal(expected, dayNight.MainCam.Name);
    }

    [Fact]
    public void NightAndDaySwapTheSetsAndTheirCameras()
    {
        DayNight dayNight = null!;
        PlayerWorld.Start(s =>
        {
            dayNight = s.Create("DayNight").AddComponent<DayNight>();
            dayNight.Day = s.Create("Day");
            dayNight.Night = s.Create("Night");
            dayNight.MainCam = s.Create("day camera");
            dayNight.NightCam = s.Create("night camera");
        });
        // Fixes the order of the flags below: day, night, day camera, night camera.
        GameObject[] order = [dayNight.Day, dayNight.Night, dayNight.MainCam, dayNight.NightCam];

        dayNight.startNight();
        Assert.Equal([false, true, false, true], order.Select(o => o.ActiveSelf));
        dayNight.startDay();
        Assert.Equal([true, false, true, false], order.Select(o => o.ActiveSelf));
    }
}
