namespace Wildkin.Engine.Platform;

/// <summary>
/// The headless platform: remembers every address it was asked to open instead of opening it, and
/// runs on a clock that tests can set.
/// </summary>
public sealed class RecordingPlatform : IPlatformServices
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> OpenedAddresses => _opened;

    /// <summary>When set, the clock reads this value instead of the machine's.</summary>
    public DateTime? FixedNow { get; set; }

    public DateTime LocalNow => FixedNow ?? DateTime.Now;

    public bool OpenUrl(string address)
    {
        _opened.Add(address);
        return true;
    }
}
