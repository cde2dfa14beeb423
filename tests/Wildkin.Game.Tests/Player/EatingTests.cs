/*
 * Checks a meal from the held key to the heal. Holding E with food in reach takes the eat bar down
 * by about 0.2 a frame; once it is empty the bar refills, and a second of game time later the
 * animal gains 50 health, up to 200. Most tests set the controller's eats flag by hand to stand
 * for food in reach, then script the key and read health, bar and animator. The last one eats a
 * chosen object in a quest level and also follows the object, its map marker and the quest's
 * count.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Quests;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Tests.Player;

public sealed class EatingTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)] // the eat bar works while paused; the meal itself waits for game time
    [InlineData(1f, true)]  // and while frozen
    public void HoldingEatTakesFiveStepsOfTheBarThenTheMealEndsASecondLater(float timeScale, bool frozen)
    {
        var rig = new PlayerRig();
        rig.Stats.Health = 120;
        rig.Stats.Freeze = frozen;
        rig.Controller.eats = true;
        rig.Runtime.Time.TimeScale = timeScale;
        // Six frames are the least that finish a meal: five empty the bar and the sixth finds it
        // empty and ends the eating.
        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 6);

        var left = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            rig.Wait(1);
            left.Add(rig.Menus.eatProgress);
            Assert.True(rig.Model.GetBool(AnimationNames.Eating));
        }
        // Single precision: the fourth step leaves a little more than 0.2, so a fifth one is taken.
        Assert.Equal(0.2f, left[3], 1e-5f);
        Assert.True(left[3] > 0.2f);
        Assert.True(left[4] < 1e-5f);
        Assert.Equal(left[4], rig.Menus.EatBAR.FillAmount);
        Assert.Equal(1f, left[5]); // the sixth step ends the meal and refills the bar for the next
        Assert.False(rig.Menus.Eat.GameObject.ActiveSelf);

        // At time scale 1 this stops short of the one-second delay; at 0 the delay has not moved
        // at all. Health is 120 either way, and the second that follows at scale 1 completes the
        // meal in both cases.
        rig.Host.RunSeconds(0.9f);
        Assert.Equal(120, rig.Stats.Health);
        rig.Runtime.Time.TimeScale = 1f;
        rig.Host.RunSeconds(1f);
        Assert.Equal(170, rig.Stats.Health);
        Assert.False(rig.Model.GetBool(AnimationNames.Eating));
    }

    [Theory]
    [InlineData(100, 150)]
    [InlineData(150, 200)]
    [InlineData(190, 200)]
    [InlineData(200, 200)]
    public void AMealHealsFiftyUpToTheMaximum(int before, int after)
    {
        var rig = new PlayerRig();
        rig.Stats.Health = before;
        rig.Controller.eats = true;
        // One whole meal fits in here, the six frames and the delay of a second. From 190 the heal
        // would reach 240 and is cut to 200.
        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 6);
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(after, rig.Stats.Health);
    }

    [Fact]
    public void AKeyHeldOnGivesOneMealANewPressTheNext()
    {
        var rig = new PlayerRig();
        rig.Stats.Health = 50;
        rig.Controller.eats = true;
        // Ninety frames would be enough for fifteen rounds of six, yet health may rise by one meal
        // only, from 50 to 100.
        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 90);
        rig.Host.RunSeconds(2f);
        Assert.Equal(100, rig.Stats.Health);
        // A full bar shows that the key, still held after the meal, did not start draining it
        // again.
        Assert.Equal(1f, rig.Menus.eatProgress);

        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 6);
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(150, rig.Stats.Health);
    }

    [Fact]
    public void WithoutFoodInReachTheEatKeyDoesNothing()
    {
        var rig = new PlayerRig();
        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 30);
        rig.Wait(30);
        Assert.Equal(1f, rig.Menus.eatProgress);
        Assert.False(rig.Model.GetBool(AnimationNames.Eating));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)] // only the first quest counts what was eaten
    public void AChosenFoodIsEatenOnceAndCountsInTheFirstQuest(int quest, int left)
    {
        var mushrooms = Definitions.With(("Mushroom", 2));
        // The same quest, two mushrooms, fills all three places, so the rows differ only in which
        // quest is current: under the first the count falls from 2 to 1, under the third it stays
        // at 2.
        using var level = new PlayerLevel(quest, () => [mushrooms, mushrooms, mushrooms]);
        level.Bars(out var stats);
        stats.Health = 100;
        var scene = level.Game.Runtime.Scenes.Active;
        var controller = level.Controller;
        controller.mainModel = level.Body.GetComponentInChildren<Animator>()!.GameObject;
        var food = scene.Create("Mushroom");
        // The reference is kept because the marker has to be checked after its object is
        // destroyed.
        var marker = food.AddComponent<MinimapMarker>();
        controller.chosenFood = food;
        controller.eats = true;

        Meal(level);
        Assert.Equal(left, level.Qm.Amount[0]);
        Assert.True(food.IsDestroyed);
        Assert.True(marker.IsRemoved);
        Assert.Equal(150, stats.Health);

        Meal(level); // the food is gone: later meals only heal
        Assert.Equal(left, level.Qm.Amount[0]);
        Assert.Equal(200, stats.Health);
    }

    /// <summary>
    /// Eats one meal: the hold of six frames, then enough time for the heal. The key is up again
    /// well before the method returns, so the next call counts as a new press.
    /// </summary>
    private static void Meal(PlayerLevel level)
    {
        var host = level.Game.Host;
        host.Script.Hold(Key.E, host.Frame + 1, host.Frame + 6);
        host.RunSeconds(1.2f);
    }
}
