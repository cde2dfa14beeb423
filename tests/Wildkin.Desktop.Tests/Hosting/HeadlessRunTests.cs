/*
 * Runs the game inside the test process through Program.Main, with input scripted on the command
 * line, and judges it by the exit code and the JSON dump written at the end. Input is placed by
 * frame number, at 60 frames to the second, so the frame ranges in the arguments are the timeline
 * of each test. PlayerAt and Bearing each do one run and reduce its dump to a position or an
 * angle. Tests of movement do two runs that share their opening arguments and compare the ends.
 * The data folder is a temporary one for each test, shared by the runs within it.
 */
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

        // The value after the equals sign keeps its type: a bare 3 is read back from the store as
        // a number, the quoted Bo as a string.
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

    [Theory]
    [InlineData(540, true)]   // two seconds into the sprint
    [InlineData(911, false)]  // six seconds of rest after it
    public void The_dump_says_where_the_player_and_its_camera_are_and_what_a_sprint_cost(int frames, bool sprinting)
    {
        string dump = Path.Combine(_folder, "sprint.json");

        // W and the run key go down together at frame 430 and are held to 550. Frame 540 is
        // therefore 110 frames into the sprint, and frame 911 is 361 frames after it.
        int code = Program.Main(
        [
            "--headless", "--scene", "MainScene", "--set", "T=1", "--click", "infoBoxOk@420",
            "--hold", "W@430-550", "--hold", "LeftShift@430-550", "--frames", $"{frames}", "--dump", dump, "--data-dir", _folder,
        ]);

        Assert.Equal(ExitCodes.Done, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var player = json.RootElement.GetProperty("player");
        var camera = json.RootElement.GetProperty("camera");
        Assert.Equal(sprinting, player.GetProperty("sprinting").GetBoolean());
        float stamina = player.GetProperty("stamina").GetSingle();
        // Mid-sprint more than 40 of the 100 points must be gone. After the rest the value must be
        // exactly 100, so stamina has to refill completely and stop there.
        if (sprinting) Assert.InRange(stamina, 0f, 59.9f);
        else Assert.Equal(100f, stamina);
        Assert.True(player.GetProperty("grounded").GetBoolean());
        Assert.Equal(200, player.GetProperty("health").GetInt32());
        Assert.Equal(3, player.GetProperty("position").GetArrayLength());
        // The follow camera stands behind the animal, looking the way it heads and down at it.
        Assert.Equal("PlayerCamera", camera.GetProperty("name").GetString());
        float heading = player.GetProperty("heading").GetSingle();
        // Wraps the difference into -180 to 180 before taking its size, so angles on either side
        // of north compare as close. Yaw 355 and heading 5 give 350 + 540 = 890, 890 % 360 = 170,
        // and 170 - 180 = -10, a gap of 10 degrees.
        Assert.InRange(MathF.Abs((camera.GetProperty("yaw").GetSingle() - heading + 540f) % 360f - 180f), 0f, 10f);
        Assert.InRange(camera.GetProperty("pitch").GetSingle(), 5f, 45f);
        // Index 2 is z. The animal heads towards +z here, so a camera behind it has the smaller z.
        Assert.True(camera.GetProperty("position")[2].GetSingle() < player.GetProperty("position")[2].GetSingle());
    }

    // The pad's left stick pushed away from the player, from the command line: the animal walks off.
    [Fact]
    public void A_scripted_left_stick_walks_the_player_more_than_five_metres()
    {
        string[] level = ["--headless", "--scene", "MainScene", "--set", "T=1", "--click", "infoBoxOk@420", "--frames", "620", "--data-dir", _folder];
        // The same run without the stick gives the place to measure from, so movement the level
        // causes by itself is not credited to the stick.
        float[] still = PlayerAt(level, "still.json");
        float[] walked = PlayerAt([.. level, "--hold", "Pad.LeftY=-1@430-610"], "walked.json");

        float moved = MathF.Sqrt(still.Zip(walked, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(moved > 5f, $"the stick walked the animal {moved:0.0} m");
    }

    [Theory]
    [InlineData("--mouse-move", "20,0@430-490")]
    [InlineData("--hold", "Pad.RightX=0.5@430-490")]   // the right stick half way over for a second
    public void Mouse_motion_or_the_right_stick_in_a_level_orbits_the_camera_around_the_player(string flag, string look)
    {
        string[] level = ["--headless", "--scene", "MainScene", "--set", "T=1", "--click", "infoBoxOk@420", "--frames", "520", "--data-dir", _folder];

        float still = Bearing([.. level], "still.json");
        float looked = Bearing([.. level, flag, look], "looked.json");

        // Two bearings differ by at most 360 either way, so adding 540 keeps the left side of %
        // positive. From 170 to -170 is -340, then 200, then 20 degrees turned, not 340.
        float turned = MathF.Abs((looked - still + 540f) % 360f - 180f);
        Assert.True(turned >= 45f, $"the camera went {turned:0} degrees round the player");
    }

    /// <summary>Where the camera stands as seen from the player at the end of the run, degrees clockwise from +z.</summary>
    private float Bearing(string[] args, string name)
    {
        string dump = Path.Combine(_folder, name);
        Assert.Equal(ExitCodes.Done, Program.Main([.. args, "--dump", dump]));
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var player = json.RootElement.GetProperty("player").GetProperty("position");
        var camera = json.RootElement.GetProperty("camera").GetProperty("position");
        float dx = camera[0].GetSingle() - player[0].GetSingle(), dz = camera[2].GetSingle() - player[2].GetSingle();
        // Passing dx first measures the angle from +z instead of from +x: a camera straight along
        // +x gives 90, one straight behind along -z gives 180.
        return MathF.Atan2(dx, dz) * 180f / MathF.PI;
    }

    [Fact]
    public void A_first_run_that_declines_the_notice_quits_at_once_with_exit_code_0()
    {
        string dump = Path.Combine(_folder, "declined.json");

        // The limit of 600 frames is only a backstop: the dump must show frame 10, the frame of
        // the Exit click, so the click ended the run.
        int code = Program.Main(["--headless", "--press", "Enter@2", "--click", "Exit@10", "--frames", "600", "--dump", dump, "--data-dir", _folder]);

        Assert.Equal(ExitCodes.Done, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal(["Startup", "MainMenu"], root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal(10, root.GetProperty("frame").GetInt64());
        // Declining must leave no PrivacyPolicy entry in the store at all, not even one with a
        // false value.
        Assert.False(root.GetProperty("store").TryGetProperty("PrivacyPolicy", out _));
    }

    // At the quest giver, E asks whether to start a quest; each answer below leaves the question, and
    // the walk that follows takes the animal away from where it stood when asked.
    [Theory]
    [InlineData("--press", "Escape@637")]
    [InlineData("--click", "No@637")]       // the immediate-mode button, by its label
    [InlineData("--click", "Decline@637")]  // and by the operation it calls
    public void Answering_the_quest_giver_No_gives_the_walk_back(string flag, string answer)
    {
        string[] toTheGiver =
        [
            "--headless", "--scene", "MainScene", "--set", "T=1", "--set", "Quest=4", "--click", "infoBoxOk@370",
            // A sprint (the run key with W) to the giver's post, then E.
            "--hold", "A@401-436", "--hold", "W@477-536", "--hold", "LeftShift@477-536", "--press", "E@622", "--data-dir", _folder,
        ];
        // Ends five frames after E and ten before the answer, so it records where the animal stood
        // when asked. The second run replays the same route, and W at 677 moves the animal only if
        // the answer at 637 gave control back.
        float[] asked = PlayerAt([.. toTheGiver, "--frames", "627"], "asked.json");
        float[] after = PlayerAt([.. toTheGiver, flag, answer, "--hold", "W@677-1017", "--frames", "1037"], "after.json");

        float moved = MathF.Sqrt(asked.Zip(after, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(moved > 5f, $"the animal moved {moved:0.0} m after {answer}");
    }

    private float[] PlayerAt(string[] args, string name)
    {
        string dump = Path.Combine(_folder, name);
        Assert.Equal(ExitCodes.Done, Program.Main([.. args, "--dump", dump]));
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // Single throws unless exactly one object is named Player, so a missing or doubled player
        // fails here and not as a wrong distance later.
        var player = json.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "Player");
        return player.GetProperty("position").EnumerateArray().Select(p => p.GetSingle()).ToArray();
    }

    [Theory]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, ExitCodes.Usage)]
    [InlineData(new[] { "--frames" }, ExitCodes.Usage)]
    [InlineData(new[] { "--help" }, ExitCodes.Done)]
    [InlineData(new[] { "--headless", "--autoplay-character", "1" }, ExitCodes.Usage)]
    public void Exit_codes_tell_usage_problems_apart(string[] args, int expected)
    {
        // The data folder goes last, so in the bare --frames row the next argument is --data-dir,
        // which is no frame count; that must still come back as a usage error.
        Assert.Equal(expected, Program.Main([.. args, "--data-dir", _folder]));
    }
}
