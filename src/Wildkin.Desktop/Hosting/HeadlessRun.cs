using Wildkin.Autoplay;
using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Replay;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The game without a window, for automation: 60 frames per second of game time as fast as the
/// machine goes, input from the command line's script, and a JSON dump of the end state.
/// With <c>--record</c> it keeps a replay; the bot's career always does, and keeps it only when it was blocked.
/// </summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    public static int Run(CommandLine options, RunRecording recording, Action<string> log)
    {
        bool records = options.Record is not null || options.Autoplay;
        if (records) options = ReplayLaunch.Fix(options);
        using var session = Open(options, log);
        if (session is null) return ExitCodes.Usage;
        recording.Watch(session);
        var runtime = session.Runtime;
        var host = new HeadlessHost(runtime);
        var script = new ScriptedInput(options, log);
        // Before the script's turn, so the recording starts from the state before the first scripted click.
        if (records) recording.Record(session, options, host, script, options.Record ?? ReplayFolder.NewReplay(session.DataFolder, DateTime.Now));
        host.BeforeFrame += frame => script.Apply(runtime, frame);
        var bench = options.Bench ? new StepStats(host, options.Frames ?? (options.Autoplay ? null : DefaultFrames)) : null;
        var bot = options.Autoplay ? new Autopilot(runtime, options.AutoplayCharacter, options.Loop, Console.WriteLine) : null;
        if (bot is null) host.Run(options.Frames ?? DefaultFrames);
        else
        {
            host.BeforeFrame += _ => bot.Act();
            bot.PlayCareer();
            // Without --frames the career runs to its end, or to what blocks it.
            long limit = options.Frames ?? long.MaxValue;
            while (host.Frame < limit && !bot.Finished && !runtime.Application.QuitRequested) host.Step();
        }

        if (bench is not null) Console.WriteLine(bench.Report(host.Frame));
        if (options.Dump is not null) session.WriteDump(options.Dump);
        if (bot?.Blocked is not null)
        {
            recording.Finish(ReplayEnd.Blocked);
            Console.WriteLine($"The replay of the blocked career: {recording.ReplayPath}");
            ReplayFolder.Prune(ReplayFolder.Of(session.DataFolder), log);
            return ExitCodes.AutoplayBlocked;
        }
        // A career that went through shows nothing worth a replay, unless one was asked for.
        if (options.Record is null && bot is not null) recording.Discard();
        else recording.Finish(ReplayEnd.Finished);
        return ExitCodes.Done;
    }

    /// <summary>The session of a run without a window; null (the problem said on the error stream) when it cannot open.</summary>
    public static GameSession? Open(CommandLine options, Action<string> log)
    {
        var session = GameSession.Open(options, new RecordingPlatform(), new SilentAudioBackend(), log, out string? error);
        if (session is null) Console.Error.WriteLine(error);
        return session;
    }
}
