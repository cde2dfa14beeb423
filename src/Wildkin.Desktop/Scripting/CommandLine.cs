using System.Globalization;
using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Scripting;

/// <summary>The game's command-line flags, parsed once at start-up.</summary>
public sealed record CommandLine
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>The window's size for this run; without them the stored options decide (1280 x 720 at first).</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool FullScreen { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public bool Bench { get; init; }
    /// <summary>Builds the level with about this many creatures instead of its designed herds.</summary>
    public int? Creatures { get; init; }
    public bool NoMsaa { get; init; }
    /// <summary>The game's debug lines go to the console too, not only to its log.</summary>
    public bool Verbose { get; init; }
    /// <summary>Shadow quality for this run (0 off, 1 low, 2 high), over the stored option; null keeps the option.</summary>
    public int? Shadows { get; init; }
    public bool Help { get; init; }
    public bool Headless { get; init; }
    /// <summary>Each frame advances game time by exactly 1/60 s; on whenever input is scripted, so that scripted runs repeat.</summary>
    public bool FixedStep { get; init; }
    public string? Dump { get; init; }
    /// <summary>The local time the game's clock starts at; it runs on with the game from there.</summary>
    public DateTime? Now { get; init; }
    public IReadOnlyList<StoredSeed> Sets { get; init; } = [];
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = [];
    public IReadOnlyList<ScriptedPad> Pads { get; init; } = [];
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];
    /// <summary>Clicks in the world: on the place of the named scene object, as the main camera shows it.</summary>
    public IReadOnlyList<ScriptedClick> Points { get; init; } = [];
    /// <summary>Mouse motion, pixels per frame over a range of frames, as a locked pointer's mouse gives it.</summary>
    public IReadOnlyList<ScriptedMotion> Motions { get; init; } = [];
    /// <summary>The bot plays the career: as fast as it can headless, at the game's own pace as a demo in a window.</summary>
    public bool Autoplay { get; init; }
    public int AutoplayCharacter { get; init; }
    /// <summary>The bot plays the career again and again, resetting the progress in between.</summary>
    public bool Loop { get; init; }
    /// <summary>The developer keys answer (L wins the running quest, U opens a success window).</summary>
    public bool Developer { get; init; }
    /// <summary>Records this run's replay into that file, whatever kind of run it is.</summary>
    public string? Record { get; init; }
    /// <summary>Plays that replay back instead of a game of the player's own.</summary>
    public string? Replay { get; init; }

    /// <summary>
    /// No display is wider or taller than this; the window fits the monitor and the GL limits anyway,
    /// so a larger number is a typing slip, not a wish.
    /// </summary>
    public const int MaxWindowSide = 16384;
    private const int MinWindowSide = 64;

    /// <summary>A level this full still builds in seconds and fits in memory; beyond it the machine gives out first.</summary>
    public const int MaxCreatures = 20000;

    public const string Usage = """
        Usage: Wildkin [options]
          --scene NAME        start in that scene instead of the start-up scene
          --data-dir DIR      keep saves, analytics and screenshots in DIR instead of the user's data folder
          --width N           window width in pixels, 64 to 16384 (default: as last chosen in the options, else 1280);
                              the window never grows past the monitor or what the graphics driver can draw
          --height N          window height in pixels, 64 to 16384 (default: as last chosen in the options, else 720)
          --fullscreen        start in full screen (F11 toggles)
          --frames N          quit after N frames (game steps of 1/60 s)
          --screenshot FILE   save the last frame as a PNG at FILE
          --seed N            seed the random numbers, so a run repeats
          --bench             print at the end, for gameplay, cut-scene and menu frames apart, the median, 99th percentile and
                              slowest frame time, draws and bytes per frame (vsync off);
                              with --headless, steps per second and the time and bytes per step
          --creatures N       build the level with about N creatures, 0 to 20000 (the herds grow or shrink), for benchmarks
          --no-msaa           turn anti-aliasing off (it is already off on software renderers)
          --shadows off|low|high  sun shadows for this run, whatever the options say
          --fixed-step        one game step of 1/60 s per drawn frame, however long the frame took (on with --press, --hold, --click,
                              --point, --mouse-move); without it the window runs as many steps as the time that passed holds
          --verbose           print the game's debug lines too (the console has only its information, warnings and errors)
          --developer         the developer keys work: L wins the running quest, U opens a success window
          --help              show this text
        Automation (all but --headless work in a window too, where scripted input turns --fixed-step on):
          --headless          run without a window at 60 frames per second of game time, as fast as possible
          --set KEY=VALUE     store a value before the first frame: an integer, else a text ("12" in quotes is a text)
          --press KEY@FRAME   press a key (names as W, E, Space, LeftShift, Escape, F3) in that frame
          --hold KEY@A-B      hold a key from frame A through frame B
                              gamepad: --press Pad.South@F, --hold Pad.LeftShoulder@A-B, --hold Pad.LeftY=-1@A-B
                              (buttons South East West North LeftShoulder RightShoulder LeftTrigger RightTrigger Select Start
                              LeftStick RightStick Up Down Left Right; axes LeftX LeftY RightX RightY from -1 to 1, y down as
                              the pad reports it, and LeftTrigger RightTrigger from -1 at rest to 1)
          --click NAME@FRAME  click the active UI control (button, toggle, text field) of the object with that name in that frame,
                              else the immediate-mode button with that label or operation (the quest giver's Yes, No, Ok)
          --point NAME@FRAME  put the pointer over the nearest scene object of that name the main camera shows, and click, in that frame
          --mouse-move DX,DY@A-B  move the mouse by DX,DY pixels (right, down) in every frame from A through B: in a level it looks around
          --dump FILE         write the final state as JSON: scene, frame, store, quest, player, camera, analytics, log, objects
          --now TIME          start the game's local clock at TIME (2026-12-24T10:00:00); it runs on at the game's pace
          --record FILE       record this run's replay into FILE (a run in a window records into replays/ of the data folder anyway)
          --replay FILE       play a replay back: in a window with a bar (Space pause, . step, - and + speed, J jump 10 s ahead),
                              or with --headless as fast as possible; --dump, --frames, --bench and --screenshot go with it
        The automated player:
          --autoplay          the bot plays the career from the start-up screen to the game-complete sequence and the main menu,
                              printing a line per quest and a table at the end; headless as fast as it can (exit code 4 when a
                              quest cannot be won), in a window as a demo at the game's pace: any key or mouse movement takes over
          --autoplay-character N  with --autoplay: the character the bot picks, 0 to 2 (default 0)
          --loop              with --autoplay: play the career again and again, resetting the progress in the main menu between
        In a window, G asks the bot to play the running quest up to its next target ("guide me").
        """;

    private static readonly string[] ShadowLevels = ["off", "low", "high"];

    /// <summary>Parses the flags; an unknown flag or a bad value is an error with a message for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        string? problem = null;
        var result = new CommandLine();
        bool characterChosen = false;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            int Number(int min, int max = int.MaxValue)
            {
                string? v = Value();
                if (v is not null && int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
                problem ??= min == int.MinValue ? $"Option {flag} needs a whole number."
                    : max == int.MaxValue ? $"Option {flag} needs a whole number of at least {min}."
                    : $"Option {flag} needs a whole number from {min} to {max}.";
                return 0;
            }
            switch (flag)
            {
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--fullscreen": result = result with { FullScreen = true }; break;
                case "--bench": result = result with { Bench = true }; break;
                case "--no-msaa": result = result with { NoMsaa = true }; break;
                case "--verbose": result = result with { Verbose = true }; break;
                case "--headless": result = result with { Headless = true }; break;
                case "--fixed-step": result = result with { FixedStep = true }; break;
                case "--autoplay": result = result with { Autoplay = true }; break;
                case "--loop": result = result with { Loop = true }; break;
                case "--developer": result = result with { Developer = true }; break;
                case "--autoplay-character":
                    int character = Number(0);
                    if (character > 2) problem ??= "Option --autoplay-character needs 0, 1 or 2.";
                    result = result with { AutoplayCharacter = character };
                    characterChosen = true;
                    break;
                case "--dump": result = result with { Dump = Value() ?? Fail(ref problem, flag) }; break;
                case "--set":
                    if (StoredSeed.TryParse(Value(), out var seed)) result = result with { Sets = [.. result.Sets, seed] };
                    else problem ??= "Option --set needs KEY=VALUE.";
                    break;
                case "--press" or "--hold":
                    string? held = Value();
                    bool range = flag == "--hold";
                    if (ScriptedPad.IsPad(held))
                    {
                        if (ScriptedPad.TryParse(held, range, out var pad)) result = result with { Pads = [.. result.Pads, pad] };
                        else problem ??= $"Option {flag} needs Pad.BUTTON or Pad.AXIS=VALUE (-1 to 1), then {(range ? "@FIRST-LAST" : "@FRAME")} (frames from 1).";
                    }
                    else if (ScriptedKey.TryParse(held, range, out var key)) result = result with { Keys = [.. result.Keys, key] };
                    else problem ??= range ? "Option --hold needs KEY@FIRST-LAST (frames from 1)." : "Option --press needs KEY@FRAME (frames from 1).";
                    break;
                case "--click":
                    if (ScriptedClick.TryParse(Value(), out var click)) result = result with { Clicks = [.. result.Clicks, click] };
                    else problem ??= "Option --click needs NAME@FRAME (frames from 1).";
                    break;
                case "--point":
                    if (ScriptedClick.TryParse(Value(), out var point)) result = result with { Points = [.. result.Points, point] };
                    else problem ??= "Option --point needs NAME@FRAME (frames from 1).";
                    break;
                case "--mouse-move":
                    if (ScriptedMotion.TryParse(Value(), out var motion)) result = result with { Motions = [.. result.Motions, motion] };
                    else problem ??= "Option --mouse-move needs DX,DY@FIRST-LAST (pixels per frame; frames from 1).";
                    break;
                case "--now":
                    if (DateTime.TryParseExact(Value(), "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var now))
                        result = result with { Now = now };
                    else problem ??= "Option --now needs a local time as YYYY-MM-DDTHH:MM:SS.";
                    break;
                case "--record": result = result with { Record = Value() ?? Fail(ref problem, flag) }; break;
                case "--replay": result = result with { Replay = Value() ?? Fail(ref problem, flag) }; break;
                case "--scene": result = result with { Scene = Value() ?? Fail(ref problem, flag) }; break;
                case "--data-dir": result = result with { DataDir = Value() ?? Fail(ref problem, flag) }; break;
                case "--screenshot": result = result with { Screenshot = Value() ?? Fail(ref problem, flag) }; break;
                case "--width": result = result with { Width = Number(MinWindowSide, MaxWindowSide) }; break;
                case "--height": result = result with { Height = Number(MinWindowSide, MaxWindowSide) }; break;
                case "--frames": result = result with { Frames = Number(1) }; break;
                case "--creatures": result = result with { Creatures = Number(0, MaxCreatures) }; break;
                case "--shadows":
                    string? level = Value();
                    int found = Array.IndexOf(ShadowLevels, level);
                    if (found < 0) problem ??= $"Option {flag} needs off, low or high.";
                    else result = result with { Shadows = found };
                    break;
                case "--seed": result = result with { Seed = Number(int.MinValue) }; break;
                default: problem ??= $"Unknown option '{flag}'."; break;
            }
        }
        if (result.Loop && !result.Autoplay) problem ??= "Option --loop goes with --autoplay.";
        if (characterChosen && !result.Autoplay) problem ??= "Option --autoplay-character goes with --autoplay.";
        if (result.Replay is { } replay) problem ??= string.IsNullOrWhiteSpace(replay) ? "Option --replay needs a file name." : ReplayConflict(result);
        error = problem;
        // Scripted frames must mean the same game time in a window as headless.
        return result.Keys.Count > 0 || result.Pads.Count > 0 || result.Clicks.Count > 0 || result.Points.Count > 0 || result.Motions.Count > 0
            ? result with { FixedStep = true } : result;
    }

    // A replay brings its own start: every flag that would change how the game plays is the recording's to give.
    private static string? ReplayConflict(CommandLine c)
    {
        (bool Given, string Flag)[] rivals =
        [
            (c.Scene is not null, "--scene"), (c.DataDir is not null, "--data-dir"), (c.Seed is not null, "--seed"),
            (c.Creatures is not null, "--creatures"), (c.Now is not null, "--now"), (c.Sets.Count > 0, "--set"),
            (c.Keys.Count > 0, "--press/--hold"), (c.Clicks.Count > 0, "--click"), (c.Points.Count > 0, "--point"), (c.Motions.Count > 0, "--mouse-move"),
            (c.Autoplay, "--autoplay"), (c.Developer, "--developer"), (c.Record is not null, "--record"),
            (c.Width is not null || c.Height is not null, "--width/--height"),
        ];
        foreach (var (given, flag) in rivals)
            if (given) return $"Option {flag} does not go with --replay: the replay starts the game as the recorded run did.";
        return null;
    }

    private static string Fail(ref string? problem, string flag)
    {
        problem ??= $"Option {flag} needs a value.";
        return "";
    }
}
