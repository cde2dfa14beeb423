using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// An X display for windows that tests open in their own process: the session's, else a private Xvfb
/// (<see cref="VirtualDisplay"/>). The window library reads DISPLAY from the C environment, which .NET's
/// own environment calls leave alone on Unix, so a private server is announced there with setenv.
/// </summary>
public sealed partial class ProcessDisplay : IDisposable
{
    private VirtualDisplay? _display;
    private readonly bool _announced;

    public ProcessDisplay()
    {
        _display = VirtualDisplay.Acquire(out string reason);
        Reason = reason;
        if (_display is null || _display.Name == Environment.GetEnvironmentVariable("DISPLAY")) return;
        _announced = setenv("DISPLAY", _display.Name, 1) == 0;
        if (_announced) return;
        _display.Dispose();
        _display = null;
        Reason = "DISPLAY could not be set for this process.";
    }

    /// <summary>Whether windows can open; otherwise <see cref="Reason"/> says why not.</summary>
    public bool Available => _display is not null;

    public string Reason { get; }

    public void Dispose()
    {
        if (_announced) unsetenv("DISPLAY");
        _display?.Dispose();
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
