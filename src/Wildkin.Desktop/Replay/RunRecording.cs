using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Replay;

/// <summary>
/// One run's replay as it is written, and what a crash report needs: the program holds it, the host that runs
/// the game fills it in. The recording starts just before the first step, once the host has set the window up,
/// and is written a second at a time; an unexpected error ends it with a crash mark and a report beside it.
/// </summary>
public sealed class RunRecording
{
    private readonly Action<string> _log;
    private ReplayRecorder? _recorder;
    private Runtime? _runtime;
    private string? _dataFolder;

    public RunRecording(Action<string> log) => _log = log;

    /// <summary>The replay being written, or null when this run records none.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>The graphics driver the window draws with, for a crash report.</summary>
    public string Renderer { get; set; } = "none (no window)";

    /// <summary>The run's game; a crash report is written into its data folder even when nothing is recorded.</summary>
    public void Watch(GameSession session)
    {
        _runtime = session.Runtime;
        _dataFolder = session.DataFolder;
    }

    /// <summary>Records the run into <paramref name="path"/> from the host's first step on.</summary>
    public void Record(GameSession session, CommandLine options, HeadlessHost host, ScriptedInput script, string path)
    {
        Watch(session);
        var runtime = session.Runtime;
        // The options are fixed by now (ReplayLaunch.Fix), so the seed and clock written down are the ones played.
        ReplayLaunch.Begin(runtime, options.Seed!.Value, options.Now!.Value);
        ReplayPath = Path.GetFullPath(path);
        script.Clicked += name => _recorder?.NoteClick(name);
        host.BeforeFrame += frame =>
        {
            if (frame != 1) return;
            var header = new ReplayHeader(GameVersion.Current, options.Seed.Value, options.Now.Value,
                ReplayLaunch.Of(options, session.StartScene), session.Store.Snapshot(), ScreenState.Of(runtime));
            string? folder = Path.GetDirectoryName(ReplayPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            _recorder = new ReplayRecorder(new FileStream(ReplayPath, FileMode.Create, FileAccess.Write, FileShare.Read), header);
        };
        host.AfterFrame += _ => _recorder?.Capture(runtime);
    }

    /// <summary>Ends the replay with its end mark, saying how the run ended.</summary>
    public void Finish(ReplayEnd end) => _recorder?.Finish(end);

    /// <summary>Ends and deletes the replay: the run it would show is not worth keeping.</summary>
    public void Discard()
    {
        Finish(ReplayEnd.Finished);
        if (ReplayPath is not null) File.Delete(ReplayPath);
        ReplayPath = null;
    }

    /// <summary>Ends the replay at the error, writes the crash report beside it, and says where both are.</summary>
    public void Crash(Exception error)
    {
        try
        {
            Finish(ReplayEnd.Crashed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _log($"Warning: the replay could not be finished: {e.Message}");
        }
        if (_dataFolder is null) return;
        string report = ReplayPath is not null
            ? ReplayFolder.CrashReportOf(ReplayPath)
            : Path.Combine(ReplayFolder.Of(_dataFolder), $"wildkin-{DateTime.Now:yyyyMMdd-HHmmss}{ReplayFolder.CrashExtension}");
        try
        {
            CrashReport.Write(report, error, _runtime?.Log.Lines ?? [], Renderer, ReplayPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The crash report could not be written to {report}: {e.Message}");
            return;
        }
        Console.Error.WriteLine($"A crash report is in {report}" + (ReplayPath is null ? "." : $", and the replay of the run in {ReplayPath}."));
        Console.Error.WriteLine("Please mail both to the developers (Write us, in the main menu) with a line on what you were doing; the replay holds your stored progress and options, your player name among them.");
    }
}
