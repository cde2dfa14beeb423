/*
 * Checks how health, stamina and quest time become bar fills, how the numbers appear under the
 * pointer, and how gains and potions change health. The tests of the fills, gains and potions use
 * a small PlayerLevel whose Bars call supplies the bar script and the player's stats; the pointer
 * test needs the real level, where the readouts have a place on screen. Fills are read after a
 * step, while a gain changes health at once.
 */
using System.Numerics;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.Tests.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Hud;

public sealed class HealthBarTests
{
    [Theory]
    [InlineData(200, 1f)]
    [InlineData(100, 0.5f)]
    [InlineData(17, 0.085f)]
    [InlineData(16, 0f)] // 16/200 in single precision is just under 0.08
    [InlineData(1, 0f)]
    [InlineData(0, 0f)]
    public void TheHealthBarIsOutOfTwoHundredAndEmptyFromSixteenDown(int health, float fill)
    {
        using var level = new PlayerLevel(0);
        var bars = level.Bars(out var stats);
        stats.Health = health;
        level.Game.Host.Step();
        Assert.Equal(fill, bars.health.FillAmount);
    }

    [Fact]
    public void TheOtherBarsShowStaminaOutOfAHundredAndTheQuestTime()
    {
        using var level = new PlayerLevel(0);
        var bars = level.Bars(out _);
        level.Controller.stamina = 40f;
        level.Qm.time = 37;
        level.Game.Host.Step();
        Assert.Equal(0.4f, bars.stamina.FillAmount);
        // The power bar carries the quest time, also out of a hundred: 37 gives 0.37.
        Assert.Equal(0.37f, bars.power.FillAmount);
    }

    [Fact]
    public void HealthAndStaminaSayTheirNumbersOnlyWhileThePointerIsOverTheBars()
    {
        using var world = new MenuWorld();
        world.Play();
        var body = world.Runtime.FindWithTag(WorldTags.Player)!;
        var bars = body.GetComponent<NewHealthBarC>()!;
        body.GetComponent<CharacterStats>()!.Health = 137;
        var over = bars.readoutArea!.ScreenRect;

        (string, string) Shown(Vector2 pointer)
        {
            // The pointer is scheduled for the coming frame, which the step below then runs, so
            // the texts read afterwards belong to that position.
            world.Host.Script.Pointer(pointer, world.Host.Frame + 1);
            world.Host.Step();
            return (bars.healthValue!.Content, bars.staminaValue!.Content);
        }

        Assert.Equal(("", ""), Shown(new Vector2(over.X - 20f, over.Y + over.Height + 200f)));
        var stamina = body.GetComponent<PlayerInputControllerC>()!;
        // The expected stamina is read before Shown steps the frame, so it has to round up to the
        // same whole number afterwards.
        Assert.Equal(("137", ((int)MathF.Ceiling(stamina.Stamina)).ToString()), Shown(new Vector2(over.X + over.Width * 0.7f, over.Y + over.Height * 0.3f)));
        Assert.Equal(("", ""), Shown(new Vector2(over.X + over.Width + 30f, over.Y)));
    }

    /// <summary>
    /// 190 + 40 would be 230 and is cut to 200, while 159 + 40 = 199 stays just under the limit and
    /// is kept whole.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 200)]
    [InlineData(190, 40, 200)]
    [InlineData(200, 50, 200)]
    [InlineData(100, 40, 140)]
    [InlineData(159, 40, 199)]
    public void HealthGainsStopAtTheMaximum(int health, int gain, int after)
    {
        using var level = new PlayerLevel(0);
        var bars = level.Bars(out var stats);
        stats.Health = health;
        bars.increaseHealth(gain);
        Assert.Equal(after, stats.Health);
    }

    /// <summary>
    /// The name must match in case and in full, apart from the "(Clone)" ending. A match heals 40;
    /// "Potion" and "potionC" leave health at 100.
    /// </summary>
    [Theory]
    [InlineData("PotionC", 140)]
    [InlineData("PotionC(Clone)", 140)]
    [InlineData("Potion", 100)]
    [InlineData("potionC", 100)]
    public void PotionsHealByTheirNameAndStayWhereTheyAre(string name, int after)
    {
        using var level = new PlayerLevel(0);
        level.Bars(out var stats);
        stats.Health = 100;
        var potion = level.Volume(name);
        level.Enter(potion);
        Assert.Equal(after, stats.Health);
        Assert.False(potion.IsDestroyed);
        Assert.True(potion.ActiveSelf);
    }
}
