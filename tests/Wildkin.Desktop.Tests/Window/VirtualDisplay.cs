using System.Diagnostics;
using System.ComponentModel;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// The X display a window test draws on: the session's own when DISPLAY is set, else a private Xvfb on
/// a display number that Xvfb itself picks free (-displayfd), stopped again on dispose.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The value for DISPLAY, such as ":99".</summary>
    public string Name { get; }

    /// <summary>A display to draw on, or null with the reason when none can be had.</summary>
    public static VirtualDisplay? Acquire(out string reason)
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            reason = "";
            return new VirtualDisplay(current, null);
        }
        return Own(out reason);
    }

    /// <summary>
    /// A private Xvfb whatever DISPLAY says: for tests whose pointer and windows must be theirs alone,
    /// with no other test's window opening over theirs or catching their clicks.
    /// </summary>
    public static VirtualDisplay? Own(out string reason)
    {
        reason = "";
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
        Process? server;
        try
        {
            server = Process.Start(start);
        }
        catch (Win32Exception)
        {
            reason = "Xvfb is not installed (apt-get install xvfb), so no window of its own can be opened.";
            return null;
        }
        if (server is null)
        {
            reason = "Xvfb could not be started.";
            return null;
        }

        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(server);
            reason = "Xvfb started but never reported a display number.";
            return null;
        }
        return new VirtualDisplay(":" + line.Result.Trim(), server);
    }

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill(entireProcessTree: true);
        server.WaitForExit(5000);
        server.Dispose();
    }
}
