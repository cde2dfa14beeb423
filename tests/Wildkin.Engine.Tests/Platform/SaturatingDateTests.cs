/*
 * Checks that SaturatingDate.Add stops at the first and last DateTime, where plain DateTime
 * addition would throw, and that the application clock does the same while a host runs.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Platform;

namespace Wildkin.Engine.Tests.Platform;

public sealed class SaturatingDateTests
{
    private static readonly DateTime LastSecond = new(9999, 12, 31, 23, 59, 59, DateTimeKind.Local);
    private static readonly DateTime FirstDay = new(1, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Each row holds a moment, a span and the expected sum. The last row's moment has an
    /// unspecified kind, the others a local one, so both must come through.
    /// </summary>
    public static TheoryData<DateTime, TimeSpan, DateTime> Sums => new()
    {
        { new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local), TimeSpan.FromDays(1), new DateTime(2026, 12, 25, 10, 0, 0, DateTimeKind.Local) },
        { LastSecond, TimeSpan.FromDays(1), DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local) },   // past the end: the end
        { LastSecond, TimeSpan.MaxValue, DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local) },
        { FirstDay, TimeSpan.FromMinutes(-30), FirstDay },                                                    // before the start: the start
        { DateTime.MaxValue, TimeSpan.FromSeconds(-1), DateTime.MaxValue.AddSeconds(-1) },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Sums_stop_at_the_calendars_ends_and_keep_the_kind(DateTime moment, TimeSpan span, DateTime expected)
    {
        var sum = SaturatingDate.Add(moment, span);

        // DateTime equality compares ticks and ignores the kind, so the kind is compared beside
        // it.
        Assert.Equal((expected, expected.Kind), (sum, sum.Kind));
    }

    [Fact]
    public void A_clock_set_near_the_end_runs_into_it_and_stays_there()
    {
        var host = new HeadlessHost(new Runtime(new RuntimeOptions()));
        host.Runtime.Application.SetClock(LastSecond);

        // The clock starts less than a second before the end, so most of these steps try to pass
        // it.
        host.RunSeconds(5f);

        Assert.Equal(DateTime.MaxValue.Ticks, host.Runtime.Application.LocalNow.Ticks);
    }
}
