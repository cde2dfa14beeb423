using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>
/// One of the store implementations in a temp folder. "sqlite reopened" writes through one
/// instance and reads through a new one, so every check also proves the value reached the file.
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";
    public const string SqliteReopened = "sqlite reopened";

    private readonly TempFolder folder = new();
    private readonly string kind;

    public StoreUnderTest(string kind)
    {
        this.kind = kind;
        Store = Open();
    }

    public static TheoryData<string> Kinds => [Memory, Sqlite, SqliteReopened];

    public ISettingsStore Store { get; private set; }

    public List<string> Log { get; } = [];

    /// <summary>The store to read from once the writes are done.</summary>
    public ISettingsStore ForReading()
    {
        if (kind == SqliteReopened)
        {
            ((IDisposable)Store).Dispose();
            Store = Open();
        }

        return Store;
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        folder.Dispose();
    }

    private ISettingsStore Open() =>
        kind == Memory ? new MemorySettingsStore() : new SqliteSettingsStore(folder.SettingsFile, Log.Add);
}
