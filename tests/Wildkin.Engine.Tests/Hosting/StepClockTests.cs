/*
 * Each test feeds frame lengths to a fresh StepClock and checks the steps Advance returns and the
 * Blend it leaves.
 */
using Wildkin.Engine.Hosting;

namespace Wildkin.Engine.Tests.Hosting;

public sealed class StepClockTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(500)]   // vsync off
    public void Ten_seconds_of_frames_at_any_rate_run_ten_seconds_of_steps(int framesPerSecond)
    {
        var clock = new StepClock();
        int steps = 0;
        for (int i = 0; i < framesPerSecond * 10; i++) steps += clock.Advance(1d / framesPerSecond);

        // Rounding in the summed fractions may leave the last sixtieth a hair short and still
        // pending, hence 599.
        Assert.InRange(steps, 599, 600);
    }

    [Fact]
    public void A_stall_runs_a_few_steps_and_forgets_the_rest_so_the_game_slows_instead_of_spiralling()
    {
        var clock = new StepClock();

        Assert.Equal(StepClock.MaxStepsPerFrame, clock.Advance(2.0));
        Assert.Equal(0f, clock.Blend);
        // The stall left no debt, so one sixtieth gives one step.
        Assert.Equal(1, clock.Advance(1d / 60d));
    }

    [Fact]
    public void The_blend_is_how_far_the_time_left_over_reaches_into_the_next_step()
    {
        var clock = new StepClock();

        Assert.Equal(1, clock.Advance(1.5 / 60d));
        Assert.Equal(0.5f, clock.Blend, 3);
        // 0.5 + 0.25 is short of a whole step, so none runs.
        Assert.Equal(0, clock.Advance(0.25 / 60d));
        Assert.Equal(0.75f, clock.Blend, 3);
    }
}
