using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Replay;
using Wildkin.Desktop.Scripting;

namespace Wildkin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        error ??= OutputFile.Problem("--dump", options.Dump) ?? OutputFile.Problem("--screenshot", options.Screenshot)
            ?? OutputFile.Problem("--record", options.Record);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Done;
        }

        // Headless, the bot's progress lines are the output; of the game's log only what went wrong is kept, on the error stream.
        Action<string> log = options.Autoplay && options.Headless ? ProblemsOnly : Console.WriteLine;
        var recording = new RunRecording(log);
        try
        {
            if (options.Replay is not null) return ReplayRun.Run(options, recording, log);
            return options.Headless ? HeadlessRun.Run(options, recording, log) : DesktopHost.Run(options, recording, log);
        }
        catch (Exception e)
        {
            // The message and where it happened, not a crash dialog: the game's own state is already saved.
            Console.Error.WriteLine($"Wildkin stopped after an unexpected error: {e}");
            recording.Crash(e);
            return ExitCodes.UnexpectedError;
        }
    }

    private static void ProblemsOnly(string line)
    {
        if (line.StartsWith("Warning", StringComparison.Ordinal) || line.StartsWith("Error", StringComparison.Ordinal)) Console.Error.WriteLine(line);
    }
}
