/*
 * Pins down how command-line arguments turn into options and which message a bad argument yields.
 * Two tables of arguments feed two theories: one demands a null error and compares the part of the
 * result its row picks out, the other compares the error text alone. A last test holds a list of
 * flags against both the usage text and the parser. No test changes shared state, so they can run
 * in any order.
 */
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Input;

namespace Wildkin.Desktop.Tests.Scripting;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments, a function that picks what to compare, and the expected value.
    /// A tuple equals only a tuple of the same element types, so optional numbers are cast to int?
    /// on the expected side. Lists are joined into text and compared by how their entries print, so
    /// renaming a property of StoredSeed breaks its row. Some rules live only in the rows:
    /// "Quest=3" is stored as a number but a quoted "12" as text, a press at frame 5 spans 5 to 5,
    /// and "Name@With@At@9" splits at its last @.
    /// </summary>
    public static TheoryData<string[], Func<CommandLine, object>, object> Parsed => new()
    {
        { [], o => (o.Width, o.Height, o.FullScreen, o.NoMsaa, o.Bench, o.Headless, o.Frames, o.Scene), ((int?)null, (int?)null, false, false, false, false, (int?)null, (string?)null) },
        { ["--width", "1920", "--height", "1080", "--fullscreen"], o => (o.Width, o.Height, o.FullScreen), ((int?)1920, (int?)1080, true) },
        { ["--scene", "Showroom", "--frames", "120", "--screenshot", "/tmp/a b.png"], o => (o.Scene, o.Frames, o.Screenshot), ("Showroom", (int?)120, "/tmp/a b.png") },
        { ["--bench", "--no-msaa", "--seed", "-7", "--data-dir", "saves"], o => (o.Bench, o.NoMsaa, o.Seed, o.DataDir), (true, true, (int?)-7, "saves") },
        { ["--help"], o => o.Help, true },
        { ["-h"], o => o.Help, true },
        { ["--headless", "--dump", "out.json"], o => (o.Headless, o.Dump), (true, "out.json") },
        {
            ["--set", "Quest=3", "--set", "PlayerName=\"Bo\"", "--set", "Town=Old Mill", "--set", "Code=\"12\""],
            o => string.Join("|", o.Sets), "StoredSeed { Key = Quest, Number = 3, Text =  }|StoredSeed { Key = PlayerName, Number = 0, Text = Bo }|"
                + "StoredSeed { Key = Town, Number = 0, Text = Old Mill }|StoredSeed { Key = Code, Number = 0, Text = 12 }"
        },
        { ["--press", "Space@5", "--hold", "w@10-20"], o => string.Join("|", o.Keys), $"{new ScriptedKey(Key.Space, 5, 5)}|{new ScriptedKey(Key.W, 10, 20)}" },
        // Pad axes as the pad reports them: a stick pushed away reads y -1, the engine's forward +1.
        {
            ["--press", "Pad.South@5", "--hold", "pad.leftshoulder@6-8", "--hold", "Pad.LeftY=-1@10-20", "--hold", "Pad.RightX=0.5@3-4"],
            o => string.Join("|", o.Pads) + " " + o.Keys.Count + " " + o.FixedStep,
            $"{new ScriptedPad(PadButton.South, null, 1f, 5, 5)}|{new ScriptedPad(PadButton.LeftShoulder, null, 1f, 6, 8)}|"
                + $"{new ScriptedPad(null, PadAxis.LeftY, 1f, 10, 20)}|{new ScriptedPad(null, PadAxis.RightX, 0.5f, 3, 4)} 0 True"
        },
        // A trigger rests at -1 and is pulled to 1; a stick's drift inside the dead zone reads as rest.
        { ["--hold", "Pad.RightTrigger=1@2-3", "--hold", "Pad.LeftX=0.1@2-3"], o => string.Join("|", o.Pads.Select(p => p.Value)), "1|0" },
        { ["--now", "2026-12-24T10:00:00"], o => o.Now!.Value, new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local) },
        { ["--click", "Play@3", "--click", "Name@With@At@9"], o => string.Join("|", o.Clicks), $"{new ScriptedClick("Play", 3)}|{new ScriptedClick("Name@With@At", 9)}" },
        { ["--bench"], o => o.FixedStep, false },
        { ["--fixed-step"], o => o.FixedStep, true },
        { ["--press", "F12@9"], o => o.FixedStep, true },   // scripted frames step as headless ones do
        { ["--click", "Play@3"], o => o.FixedStep, true },
        { ["--creatures", "600"], o => o.Creatures ?? 0, 600 },
        { ["--creatures", "20000", "--width", "16384", "--height", "64"], o => (o.Creatures, o.Width, o.Height), ((int?)20000, (int?)16384, (int?)64) },   // the bounds are in range
        { ["--developer"], o => o.Developer, true },
        { ["--autoplay", "--autoplay-character", "2", "--loop"], o => (o.Autoplay, o.AutoplayCharacter, o.Loop), (true, 2, true) },
        { ["--shadows", "off"], o => o.Shadows ?? -1, 0 },
        { ["--shadows", "high"], o => o.Shadows ?? -1, 2 },
        { [], o => o.Shadows ?? -1, -1 },   // no flag: the stored option decides
        { ["--point", "Wolf@40"], o => string.Join("|", o.Points) + " " + o.FixedStep, $"{new ScriptedClick("Wolf", 40)} True" },
        { ["--replay", "a.replay", "--headless", "--dump", "d.json", "--frames", "9"], o => (o.Replay, o.Headless, o.Dump), ("a.replay", true, "d.json") },
        { ["--record", "r.replay", "--autoplay"], o => o.Record!, "r.replay" },
        {
            ["--mouse-move", "20,0@430-490", "--mouse-move", "-2.5,7@1-1"], o => string.Join("|", o.Motions) + " " + o.FixedStep,
            $"{new ScriptedMotion(new(20f, 0f), 430, 490)}|{new ScriptedMotion(new(-2.5f, 7f), 1, 1)} True"
        },
    };

    /// <summary>
    /// Runs one row of Parsed at a time. A new flag needs a row whose function reads the property
    /// it sets, and a row with no arguments if its default matters.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsed))]
    public void Flags_set_their_options(string[] args, Func<CommandLine, object> pick, object expected)
    {
        var options = CommandLine.Parse(args, out string? error);

        // Checked before the options, so that a refused argument fails with the parser's own
        // message and not with a puzzling difference in values.
        Assert.Null(error);
        // The picking function runs only once the error is known to be null; the row for --now,
        // for one, reads a nullable value that would throw if it were unset.
        Assert.Equal(expected, pick(options));
    }

    /// <summary>
    /// Rows pair arguments with the exact message. Numbers are tried on either side of their range:
    /// 10 is under the 64 that --width allows and 40000 over its 16384, while 2147483647 still fits
    /// an int and so must be stopped by the range. "--frames x --nope" has two mistakes and must
    /// report the one that comes first. "--autoplay-character 0" is refused without --autoplay, so
    /// giving the option counts even when its value is zero. 30 February has the right shape for
    /// --now but is no date.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--nope" }, "Unknown option '--nope'.")]
    [InlineData(new[] { "--scene" }, "Option --scene needs a value.")]
    [InlineData(new[] { "--width", "wide" }, "Option --width needs a whole number from 64 to 16384.")]
    [InlineData(new[] { "--width", "10" }, "Option --width needs a whole number from 64 to 16384.")]
    [InlineData(new[] { "--width", "40000" }, "Option --width needs a whole number from 64 to 16384.")]         // no display is that large
    [InlineData(new[] { "--height", "2147483647" }, "Option --height needs a whole number from 64 to 16384.")]
    [InlineData(new[] { "--creatures", "20001" }, "Option --creatures needs a whole number from 0 to 20000.")]   // beyond what builds in seconds
    [InlineData(new[] { "--creatures", "2147483647" }, "Option --creatures needs a whole number from 0 to 20000.")]
    [InlineData(new[] { "--seed", "1.5" }, "Option --seed needs a whole number.")]
    [InlineData(new[] { "--frames", "0" }, "Option --frames needs a whole number of at least 1.")]
    [InlineData(new[] { "--set", "=3" }, "Option --set needs KEY=VALUE.")]
    [InlineData(new[] { "--set", "Quest" }, "Option --set needs KEY=VALUE.")]
    [InlineData(new[] { "--press", "Space" }, "Option --press needs KEY@FRAME (frames from 1).")]
    [InlineData(new[] { "--press", "Warp@3" }, "Option --press needs KEY@FRAME (frames from 1).")]
    [InlineData(new[] { "--hold", "W@9-2" }, "Option --hold needs KEY@FIRST-LAST (frames from 1).")]
    [InlineData(new[] { "--press", "Pad.Middle@3" }, "Option --press needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FRAME (frames from 1).")]
    [InlineData(new[] { "--press", "Pad.3@3" }, "Option --press needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FRAME (frames from 1).")]   // names, not numbers
    [InlineData(new[] { "--hold", "Pad.LeftY=-2@3-9" }, "Option --hold needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FIRST-LAST (frames from 1).")]
    [InlineData(new[] { "--hold", "Pad.LeftY=NaN@3-9" }, "Option --hold needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FIRST-LAST (frames from 1).")]
    [InlineData(new[] { "--hold", "Pad.South=1@3-9" }, "Option --hold needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FIRST-LAST (frames from 1).")]  // a button has no value
    [InlineData(new[] { "--hold", "Pad.LeftY=-1@9" }, "Option --hold needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then @FIRST-LAST (frames from 1).")]
    [InlineData(new[] { "--click", "Play@0" }, "Option --click needs NAME@FRAME (frames from 1).")]
    [InlineData(new[] { "--mouse-move", "20@1-5" }, "Option --mouse-move needs DX,DY@FIRST-LAST (pixels per frame; frames from 1).")]
    [InlineData(new[] { "--mouse-move", "20,0@5" }, "Option --mouse-move needs DX,DY@FIRST-LAST (pixels per frame; frames from 1).")]
    [InlineData(new[] { "--mouse-move", "20,0@9-2" }, "Option --mouse-move needs DX,DY@FIRST-LAST (pixels per frame; frames from 1).")]
    [InlineData(new[] { "--mouse-move", "NaN,0@1-2" }, "Option --mouse-move needs DX,DY@FIRST-LAST (pixels per frame; frames from 1).")]
    [InlineData(new[] { "--now", "24.12.2026 10:00" }, "Option --now needs a local time as YYYY-MM-DDTHH:MM:SS.")]
    [InlineData(new[] { "--now", "2026-02-30T10:00:00" }, "Option --now needs a local time as YYYY-MM-DDTHH:MM:SS.")]
    [InlineData(new[] { "--frames", "x", "--nope" }, "Option --frames needs a whole number of at least 1.")]
    // The bot's options mean nothing without the bot.
    [InlineData(new[] { "--loop" }, "Option --loop goes with --autoplay.")]
    [InlineData(new[] { "--autoplay-character", "1" }, "Option --autoplay-character goes with --autoplay.")]
    [InlineData(new[] { "--autoplay-character", "0", "--headless" }, "Option --autoplay-character goes with --autoplay.")]
    [InlineData(new[] { "--shadows", "medium" }, "Option --shadows needs off, low or high.")]
    [InlineData(new[] { "--shadows" }, "Option --shadows needs off, low or high.")]
    [InlineData(new[] { "--replay" }, "Option --replay needs a value.")]
    [InlineData(new[] { "--replay", " " }, "Option --replay needs a file name.")]
    [InlineData(new[] { "--replay", "a.replay", "--set", "Quest=3" }, "Option --set does not go with --replay: the replay starts the game as the recorded run did.")]
    [InlineData(new[] { "--replay", "a.replay", "--press", "W@3" }, "Option --press/--hold does not go with --replay: the replay starts the game as the recorded run did.")]
    public void Bad_flags_report_the_first_problem(string[] args, string message)
    {
        // The returned options are ignored: a failed parse is judged by its message alone.
        CommandLine.Parse(args, out string? error);

        // The whole text must match, full stop included, so rewording a message in the parser
        // means changing its rows here.
        Assert.Equal(message, error);
    }

    /// <summary>
    /// The flags are listed by hand, so one added to the parser is covered here only after it is
    /// entered in the array.
    /// </summary>
    [Fact]
    public void Usage_lists_every_flag_the_parser_knows()
    {
        string[] flags =
        [
            "--scene", "--data-dir", "--width", "--height", "--fullscreen", "--frames", "--screenshot", "--seed", "--bench",
            "--no-msaa", "--fixed-step", "--help", "--headless", "--set", "--press", "--hold", "--click", "--point", "--mouse-move", "--creatures", "--dump", "--now", "--shadows", "--developer",
            "--record", "--replay",
        ];
        foreach (string flag in flags)
        {
            // The added space makes the whole flag match, so a longer flag that merely starts with
            // the same letters cannot stand in for it. It also means the usage text must follow
            // each of these flags with a space, not a comma or a line end.
            Assert.Contains(flag + " ", CommandLine.Usage);
            // The flag is passed without a value, so "--scene" fails with "needs a value". That is
            // fine here, since it shows the parser knows the name.
            CommandLine.Parse([flag], out string? error);
            // The error is null for a flag that is complete on its own, such as --bench, and is
            // then searched as empty text.
            Assert.DoesNotContain("Unknown option", error ?? "");
        }
    }
}
