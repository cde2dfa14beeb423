using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Replay;

/// <summary>
/// <c>--replay FILE</c>: the file is read and checked whole, the game starts as the recorded run started (its seed,
/// clock, window and stored keys, in a data folder of its own that goes when the replay ends), and the recorded
/// input is fed step by step: headless as fast as the machine goes, or in a window with the replay bar.
/// A file that cannot be played exits with code 2 and a sentence saying why.
/// </summary>
public static class ReplayRun
{
    public static int Run(CommandLine options, RunRecording recording, Action<string> log)
    {
        var replay = Engine.Replay.Replay.Read(Path.GetFullPath(options.Replay!), GameVersion.Current, out _, out string message);
        if (replay is null)
        {
            Console.Error.WriteLine(message);
            return ExitCodes.Usage;
        }
        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("wildkin-replay-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The replay {options.Replay} cannot be played: no fresh data folder to set its stored keys in can be made in {Path.GetTempPath()} ({e.Message}).");
            return ExitCodes.Usage;
        }
        try
        {
            var launch = ReplayLaunch.Replaying(replay, options, folder);
            int code = options.Headless ? Headless(launch, replay, recording, log) : DesktopHost.Run(launch, recording, log, replay);
            if (code == ExitCodes.Done) Console.WriteLine(Ending(replay));
            return code;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the replay in the session: the recorded keys must have taken, and then the seed and the clock are set; the host puts the recorded window in place (<see cref="ReplayPlayer.Begin"/>) once its own is set up.</summary>
    public static ReplayPlayer? Start(GameSession session, Engine.Replay.Replay replay, string name)
    {
        var store = session.Store;
        foreach (var (key, value) in replay.Header.StoredKeys)
        {
            bool taken = value is int n ? store.HasKey(key) && !store.IsText(key) && store.GetInt(key) == n
                : store.IsText(key) && store.GetString(key) == (string)value;
            if (taken && !store.IsReadOnly) continue;
            Console.Error.WriteLine($"The replay {name} cannot be played: its stored key '{key}' could not be set in a fresh store.");
            return null;
        }
        var runtime = session.Runtime;
        ReplayLaunch.Begin(runtime, replay.Header.Seed, replay.Header.Clock);
        return new ReplayPlayer(replay, static (r, control) => ScriptedInput.ClickControl(r, control, static () => { }));
    }

    private static int Headless(CommandLine options, Engine.Replay.Replay replay, RunRecording recording, Action<string> log)
    {
        using var session = HeadlessRun.Open(options, log);
        if (session is null) return ExitCodes.Usage;
        recording.Watch(session);
        var player = Start(session, replay, options.Replay!);
        if (player is null) return ExitCodes.Usage;
        var runtime = session.Runtime;
        player.Begin(runtime);
        var host = new HeadlessHost(runtime);
        host.BeforeFrame += _ => player.Feed(runtime);
        long limit = Math.Min(options.Frames ?? long.MaxValue, replay.StepCount);
        var bench = options.Bench ? new StepStats(host, limit) : null;
        while (host.Frame < limit) host.Step();
        if (bench is not null) Console.WriteLine(bench.Report(host.Frame));
        if (options.Dump is not null) session.WriteDump(options.Dump);
        return ExitCodes.Done;
    }

    private static string Ending(Engine.Replay.Replay replay) => replay.End switch
    {
        ReplayEnd.Crashed => $"The replay ends after {replay.StepCount} steps, where the recorded run stopped with an unexpected error (its crash report lies beside the replay).",
        ReplayEnd.Blocked => $"The replay ends after {replay.StepCount} steps, where the automated player found the career blocked.",
        ReplayEnd.CutOff => $"The replay ends after {replay.StepCount} steps, where the recorded run stopped without closing it (killed, or a crash that took the program down).",
        _ => $"The replay ends after {replay.StepCount} steps, where the recorded run ended.",
    };
}
