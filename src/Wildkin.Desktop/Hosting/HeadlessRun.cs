using Wildkin.Autoplay;
using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Platform;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The game without a window, for automation: 60 frames per second of game time as fast as the
/// machine goes, input from the command line's script, and a JSON dump of the end state.
/// </summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    public static int Run(CommandLine options, Action<string> log)
    {
        using var session = GameSession.Open(options, new RecordingPlatform(), new SilentAudioBackend(), log, out string? error);
        if (session is null)
        {
            Console.Error.WriteLine(error);
            return ExitCodes.Usage;
        }
        var runtime = session.Runtime;
        var host = new HeadlessHost(runtime);
        var script = new ScriptedInput(options, log);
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
        return bot?.Blocked is not null ? ExitCodes.AutoplayBlocked : ExitCodes.Done;
    }
}
