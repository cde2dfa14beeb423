namespace Wildkin.Engine.Tests.Storage;

/// <summary>A clock that always shows the time the test gives it, with UTC as its local zone.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
