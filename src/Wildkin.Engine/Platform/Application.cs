namespace Wildkin.Engine.Platform;

/// <summary>Application-level services: quitting, opening addresses, pointer lock and the local clock.</summary>
public sealed class Application
{
    private readonly IPlatformServices _platform;
    private readonly Core.EngineLog _log;

    internal Application(IPlatformServices platform, Core.EngineLog log)
    {
        _platform = platform;
        _log = log;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>When set, the pointer is hidden and held in the window (the desktop host applies it).</summary>
    public bool PointerLocked { get; set; }

    public DateTime LocalNow => _platform.LocalNow;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an address with the system's handler; a failure is logged, never fatal.</summary>
    public void OpenUrl(string address)
    {
        try
        {
            if (!_platform.OpenUrl(address)) _log.Warning($"Could not open {address}");
        }
        catch (Exception e)
        {
            _log.Warning($"Could not open {address}: {e.Message}");
        }
    }
}
