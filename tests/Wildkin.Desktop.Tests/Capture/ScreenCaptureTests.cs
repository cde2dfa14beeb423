/*
 * Checks how ScreenCapture names the pictures raylib writes and which folder it picks for them.
 * The naming test drives a settable clock and plays raylib's part by writing its file before each
 * claim. The folder test builds a home directory and a data path on disk, then reads back the
 * chosen folder, the fallback flag and the log. Both work under one temporary folder, which
 * xUnit's new instance per test keeps separate.
 */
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
        // The test writes into this folder itself before the first claim, and File.WriteAllBytes
        // makes no folders.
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
            // The source name is the same each round, so a claim that left the file in place would
            // have it overwritten by the next. The single byte i records which capture a file came
            // from.
            File.WriteAllBytes(Path.Combine(capture.Folder, "screenshot000.png"), [(byte)i]);
            capture.ClaimBuiltIn();
        }

        var kept = Directory.GetFiles(capture.Folder).Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)[0]));
        // Both sides are sorted because a directory listing has no promised order. Comparing the
        // whole listing also proves that no screenshot000.png is left over.
        Assert.Equal(steps.Select((s, i) => (s.Name, (byte)i)).Order(), kept.Order());
        Assert.Equal(steps.Length, log.Count(l => l.StartsWith("Screenshot saved to ")));
    }

    // Which place takes the pictures when the data folder is "read-only" (here: a folder under a file, which nobody can make).
    [Theory]
    [InlineData(true, null, "data")]                      // the data folder, as always
    [InlineData(false, "$HOME/Pics", "pictures")]          // the pictures folder the user directories name
    [InlineData(false, null, "temp")]                      // none named: the temporary folder
    [InlineData(false, "$HOME/", "temp")]                  // a disabled pictures folder is home itself
    public void Pictures_go_to_the_data_folder_else_the_pictures_folder_else_the_temporary_one(bool dataWritable, string? picturesLine, string expected)
    {
        string home = Path.Combine(_data, "home");
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        // The file holds $HOME literally, so the capture code has to expand it through the lookup
        // it is given.
        if (picturesLine is not null) File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), $"# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"{picturesLine}\"\n");
        // A plain file stands where the data path needs a folder, so creating that path fails
        // whatever rights the tests run with.
        File.WriteAllText(Path.Combine(_data, "file"), "");
        string data = dataWritable ? Path.Combine(_data, "saves") : Path.Combine(_data, "file", "saves");
        var log = new List<string>();

        // The lookup answers only HOME and gives null for other names, which keeps the machine's
        // own settings for user directories out of the result.
        var capture = new ScreenCapture(data, TimeProvider.System, log.Add, name => name == "HOME" ? home : null);

        string folder = expected switch
        {
            "data" => Path.Combine(data, ScreenshotFolder.InDataFolder),
            "pictures" => Path.Combine(home, "Pics", ScreenshotFolder.InPictures),
            _ => Path.Combine(Path.GetTempPath(), ScreenshotFolder.InTemp),
        };
        Assert.Equal((folder, expected != "data"), (capture.Folder, capture.FellBack));
        Assert.Equal(expected == "data" ? 0 : 1, log.Count(l => l.Contains(folder)));
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }
        public override DateTimeOffset GetUtcNow() => Now;
        /// <summary>
        /// Fixed to UTC so that a name made from local time reads 030405 in whatever zone the tests
        /// run.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
