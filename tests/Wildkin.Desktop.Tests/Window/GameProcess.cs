using System.Diagnostics;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// Runs the built game as its own process. The build copies it next to this test assembly, since the
/// test project references it; a checkout's own build output is the fallback.
/// </summary>
public static class GameProcess
{
    public static string? FindGame()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "Wildkin.dll");
        if (File.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Wildkin.sln"))) continue;
            string bin = Path.Combine(dir.FullName, "src", "Wildkin.Desktop", "bin");
            return Directory.Exists(bin) ? Directory.EnumerateFiles(bin, "Wildkin.dll", SearchOption.AllDirectories).FirstOrDefault() : null;
        }
        return null;
    }

    /// <summary>Runs the game with those arguments; the environment changes apply to it alone (null removes a variable).</summary>
    public static GameRun Run(string game, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds:F0} s:\n{output.Result}\n{errors.Result}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    // The test host itself runs on the dotnet host; use the same one so the game gets the same runtime.
    public static string DotnetHost()
    {
        string? fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
