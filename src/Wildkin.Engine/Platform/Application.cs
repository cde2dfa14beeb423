namespace Wildkin.Engine.Platform;

/// <summary>Application-level services: quitting, opening addresses, pointer lock, window focus and the local clock.</summary>
public sealed class Application
{
    private readonly IPlatformServices _platform;
    private readonly Core.EngineLog _log;
    private readonly Core.GameTime _time;
    private DateTime? _clockStart;
    private double _clockStartUnscaled;

    internal Application(IPlatformServices platform, Core.EngineLog log, Core.GameTime time)
    {
        _platform = platform;
        _log = log;
        _time = time;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// When set, the pointer is hidden and held in the window (the desktop host applies it). A lock
    /// belongs to the scene that set it: every scene switch lets the pointer go, and a scene that
    /// plays with a locked pointer locks it again as it starts.
    /// </summary>
    public bool PointerLocked { get; set; }

    /// <summary>Whether the window has the system's focus, as the host reports it; a run without a window always has it.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>
    /// The local clock every component reads: the machine's, or, once <see cref="SetClock"/> was
    /// called, the moment given there plus the unscaled game time since, so that automation can
    /// play days of calendar time at the game's own pace.
    /// </summary>
    public DateTime LocalNow => _clockStart is { } start ? SaturatingDate.Add(start, TimeSpan.FromSeconds(_time.UnscaledTime - _clockStartUnscaled)) : _platform.LocalNow;

    /// <summary>Makes the local clock read <paramref name="now"/> at this moment and run on with unscaled game time.</summary>
    public void SetClock(DateTime now)
    {
        _clockStart = now;
        _clockStartUnscaled = _time.UnscaledTime;
    }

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
