using Wildkin.Desktop.Capture;

namespace Wildkin.Desktop.Tests.Capture;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("wildkin-capture-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Built_in_captures_are_named_by_the_clock_and_those_within_one_millisecond_numbered_on()
    {
        var clock = new SetClock { Now = new DateTimeOffset(2025, 1, 2, 3, 4, 5, 6, TimeSpan.Zero) };
        var log = new List<string>();
        var capture = new ScreenCapture(_data, clock, log.Add);
        Directory.CreateDirectory(capture.Folder);

        // Each step: how far the clock moves before raylib's next capture, and the name the capture gets.
        (int Milliseconds, string Name)[] steps =
        [
            (0, "wildkin-20250102-030405-006.png"),
            (0, "wildkin-20250102-030405-006-2.png"),
            (0, "wildkin-20250102-030405-006-3.png"),
            (1, "wildkin-20250102-030405-007.png"),
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            clock.Now += TimeSpan.FromMilliseconds(steps[i].Milliseconds);
            File.WriteAllBytes(Path.Combine(capture.Folder, "screenshot000.png"), [(byte)i]);
            capture.ClaimBuiltIn();
        }

        var kept = Directory.GetFiles(capture.Folder).Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)[0]));
        Assert.Equal(steps.Select((s, i) => (s.Name, (byte)i)).Order(), kept.Order());
        Assert.Equal(steps.Length, log.Count(l => l.StartsWith("Screenshot saved to ")));
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }
        public override DateTimeOffset GetUtcNow() => Now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
