using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        error ??= OutputFile.Problem("--dump", options.Dump) ?? OutputFile.Problem("--screenshot", options.Screenshot);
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

        Action<string> log = Console.WriteLine;
        try
        {
            return options.Headless ? HeadlessRun.Run(options, log) : DesktopHost.Run(options, log);
        }
        catch (Exception e)
        {
            // The message and where it happened, not a crash dialog: the game's own state is already saved.
            Console.Error.WriteLine($"Wildkin stopped after an unexpected error: {e}");
            return ExitCodes.UnexpectedError;
        }
    }
}
