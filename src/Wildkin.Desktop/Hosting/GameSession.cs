using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Kit.Analytics;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// What a run of the game needs whether or not it has a window: the data folder (locked for the run), the saved state,
/// the runtime with every scene registered, the analytics service, and the start scene.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly List<AnalyticsRecord> _analytics = new();
    private readonly List<string> _scenes = new();

    private readonly DataFolderLock _lock;

    private GameSession(Runtime runtime, SqliteSettingsStore store, DataFolderLock folderLock, string dataFolder, string startScene)
    {
        _lock = folderLock;
        Runtime = runtime;
        Store = store;
        DataFolder = dataFolder;
        StartScene = startScene;
    }

    public Runtime Runtime { get; }
    public SqliteSettingsStore Store { get; }
    public string DataFolder { get; }
    public string StartScene { get; }

    /// <summary>Opens the store, builds the runtime and asks for the start scene; the first frame loads it.</summary>
    public static GameSession? Open(CommandLine options, Engine.Platform.IPlatformServices? platform, Engine.Audio.IAudioBackend? audio, Action<string> log, out string? error)
    {
        error = null;
        string folder = Engine.Storage.DataFolder.Resolve(options.DataDir);
        // Before the store opens: a second copy must not so much as set a damaged file aside.
        var folderLock = DataFolderLock.Take(folder, log);
        if (folderLock is null)
        {
            error = DataFolderLock.InUseMessage(folder);
            return null;
        }
        var store = new SqliteSettingsStore(Engine.Storage.DataFolder.SettingsPath(folder), log);
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = store,
            LogSink = log,
            VerboseLog = options.Verbose,
            Seed = options.Seed,
            Platform = platform,
            Audio = audio,
        });
        Game.Scenes.GameScenes.Register(runtime, options.Creatures);
        AnalyticsService.In(runtime).Folder = folder;

        string start = options.Scene ?? Game.Scenes.GameScenes.StartScene;
        if (!runtime.Scenes.IsRegistered(start))
        {
            error = $"There is no scene named '{start}'. Scenes: {string.Join(", ", runtime.Scenes.Registered.Order())}.";
            store.Dispose();
            folderLock.Dispose();
            return null;
        }
        foreach (var seed in options.Sets)
        {
            if (seed.Text is null) store.SetInt(seed.Key, seed.Number);
            else store.SetString(seed.Key, seed.Text);
        }
        // Read before any window opens, so that it opens as the player left it.
        Game.Options.GameOptions.In(runtime);
        if (options.Now is { } now) runtime.Application.SetClock(now);
        if (options.Developer) Game.State.DeveloperKeys.Enable(runtime);
        runtime.Scenes.LoadScene(start);
        var session = new GameSession(runtime, store, folderLock, folder, start);
        // Kept only for a dump: an ordinary session runs for hours and must not grow a list.
        if (options.Dump is not null)
        {
            AnalyticsService.In(runtime).Logged += (name, parameter, value) => session._analytics.Add(new AnalyticsRecord(name, parameter, value));
            // The start scene goes live on the first frame, so it is seen here too.
            runtime.Scenes.Loaded += scene => session._scenes.Add(scene.Name);
        }
        return session;
    }

    /// <summary>Writes the run's state as JSON (see <see cref="GameDump"/>); analytics and the scenes passed through are there when the options asked for a dump.</summary>
    public void WriteDump(string path) => GameDump.Write(path, Runtime, _analytics, _scenes);

    /// <summary>Ends the run in order: the scenes' teardown (which flushes analytics), the store, then the folder's lock.</summary>
    public void Dispose()
    {
        Runtime.Shutdown();
        Store.Dispose();
        _lock.Dispose();
    }
}
