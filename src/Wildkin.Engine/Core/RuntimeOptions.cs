using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Core;

/// <summary>What a runtime is built with; every service missing here gets its headless default.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The saved state; defaults to an empty in-memory store.</summary>
    public ISettingsStore? Store { get; init; }
    /// <summary>Receives every log line as it is written (the console, for a real run).</summary>
    public Action<string>? LogSink { get; init; }
    /// <summary>Passes the debug lines to the sink too; the log keeps them either way.</summary>
    public bool VerboseLog { get; init; }
    public int? Seed { get; init; }
    public IPlatformServices? Platform { get; init; }
    public Audio.IAudioBackend? Audio { get; init; }
}
