using System.Diagnostics;
using Wildkin.Engine.Platform;

namespace Wildkin.Desktop.Hosting;

/// <summary>Opens addresses with the desktop's handler, started with an argument list and never through a shell.</summary>
public sealed class XdgPlatform(Action<string> log) : IPlatformServices
{
    public DateTime LocalNow => DateTime.Now;

    public bool OpenUrl(string address)
    {
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e)
        {
            log($"Could not start the address handler for {address}: {e.Message}");
            return false;
        }
    }
}
