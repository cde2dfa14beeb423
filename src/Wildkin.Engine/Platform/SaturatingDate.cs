namespace Wildkin.Engine.Platform;

/// <summary>
/// Date arithmetic that stops at the calendar's ends instead of throwing: a clock set to the last
/// day of year 9999 (or a wait added to it) reads the last moment there is, and stays there.
/// </summary>
public static class SaturatingDate
{
    public static DateTime Add(DateTime moment, TimeSpan span)
    {
        long ticks = moment.Ticks;
        long room = span.Ticks >= 0 ? DateTime.MaxValue.Ticks - ticks : DateTime.MinValue.Ticks - ticks;
        long added = span.Ticks >= 0 ? Math.Min(span.Ticks, room) : Math.Max(span.Ticks, room);
        return new DateTime(ticks + added, moment.Kind);
    }
}
