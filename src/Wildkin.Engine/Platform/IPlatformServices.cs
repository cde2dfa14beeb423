namespace Wildkin.Engine.Platform;

/// <summary>What the host machine provides beyond the engine: the system's address handler and the local clock.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an address with the system's handler; returns false (after logging) when that fails.</summary>
    bool OpenUrl(string address);

    DateTime LocalNow { get; }
}
