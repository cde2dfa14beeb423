using System.Diagnostics;
using System.Reflection;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>
/// Runs the Wildkin.StoreProbe console program as a second process. It is built on first use, so
/// the tests work whether or not the whole solution was built first, and never run a stale probe.
/// </summary>
internal static class StoreProbe
{
    private static readonly Lazy<string> ProbeDll = new(Build);

    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeDll.Value);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("could not start the store probe");
    }

    /// <summary>Waits for the probe to print <paramref name="expected"/>, failing with its error output otherwise.</summary>
    public static async Task WaitForLine(Process probe, string expected)
    {
        var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        if (line != expected)
        {
            var errors = probe.HasExited ? await probe.StandardError.ReadToEndAsync() : "(still running)";
            Assert.Fail($"store probe printed '{line}' instead of '{expected}': {errors}");
        }
    }

    private static string Build()
    {
        var project = Path.Combine(RepositoryRoot(), "tests", "Wildkin.StoreProbe", "Wildkin.StoreProbe.csproj");
        var configuration = typeof(StoreProbe).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // No build servers: they would outlive the test run.
        foreach (var arg in new[]
        {
            "build", project, "-c", configuration, "-nologo", "-v", "q", "-nodeReuse:false",
            "-p:UseSharedCompilation=false", "-t:Build", "-getProperty:TargetPath",
        })
        {
            start.ArgumentList.Add(arg);
        }

        using var build = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet build");
        var errorOutput = build.StandardError.ReadToEndAsync();
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        var dll = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (build.ExitCode != 0 || dll is null || !File.Exists(dll))
        {
            throw new InvalidOperationException($"building the store probe failed ({build.ExitCode}): {output} {errorOutput.Result}");
        }

        return dll;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wildkin.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"no Wildkin.sln above {AppContext.BaseDirectory}");
    }

    // The test host normally runs under the dotnet host; use the same one so the SDK matches.
    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
}
