using System.Text.Json;
using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-headless-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_scripted_run_dumps_the_scene_frame_seeded_store_and_objects()
    {
        string dump = Path.Combine(_folder, "dump.json");

        int code = Program.Main(
        [
            "--headless", "--scene", "Showroom", "--frames", "30", "--dump", dump,
            "--set", "Quest=3", "--set", "PlayerName=\"Bo\"", "--data-dir", _folder,
        ]);

        Assert.Equal(ExitCodes.Done, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal("Showroom", root.GetProperty("scene").GetString());
        Assert.Equal(30, root.GetProperty("frame").GetInt64());
        Assert.Equal(3, root.GetProperty("store").GetProperty("Quest").GetInt32());
        Assert.Equal("Bo", root.GetProperty("store").GetProperty("PlayerName").GetString());
        var names = root.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        Assert.Contains("Main Camera", names);
        Assert.Contains("Play", names);
        Assert.True(File.Exists(Path.Combine(_folder, "settings.db")), "the seeded store lives in the data folder");
    }

    [Fact]
    public void A_first_run_that_declines_the_notice_quits_at_once_with_exit_code_0()
    {
        string dump = Path.Combine(_folder, "declined.json");

        int code = Program.Main(["--headless", "--press", "Enter@2", "--click", "Exit@10", "--frames", "600", "--dump", dump, "--data-dir", _folder]);

        Assert.Equal(ExitCodes.Done, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal(["Startup", "MainMenu"], root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal(10, root.GetProperty("frame").GetInt64());
        Assert.False(root.GetProperty("store").TryGetProperty("PrivacyPolicy", out _));
    }

    [Theory]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, ExitCodes.Usage)]
    [InlineData(new[] { "--frames" }, ExitCodes.Usage)]
    [InlineData(new[] { "--help" }, ExitCodes.Done)]
    [InlineData(new[] { "--headless", "--autoplay-character", "1" }, ExitCodes.Usage)]
    public void Exit_codes_tell_usage_problems_apart(string[] args, int expected)
    {
        Assert.Equal(expected, Program.Main([.. args, "--data-dir", _folder]));
    }
}
