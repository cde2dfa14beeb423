using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>
/// One hidden raylib window for every test class that draws (see <see cref="GlCollection"/>), with its GL context on a thread of its own that
/// runs each test's drawing. Opening and closing a window per test unloads the GL library between
/// them, and the raylib build then intermittently calls into the unloaded copy when the next window
/// opens; one window per process sidesteps that, and a GL context belongs to the thread that made it.
/// </summary>
public sealed class GlWindow : IDisposable
{
    private readonly ProcessDisplay _display = new();
    private readonly BlockingCollection<(Action Work, TaskCompletionSource Done)> _work = new();
    private readonly Thread _thread;
    private bool _ready;

    public GlWindow()
    {
        _thread = new Thread(Serve) { IsBackground = true, Name = "GL test window" };
        if (_display.Available) _thread.Start();
    }

    /// <summary>Why no window can be had, when <see cref="Available"/> is false.</summary>
    public string Reason => _display.Available ? "No OpenGL window could be opened." : _display.Reason;

    public bool Available => _display.Available && Run(() => { }) && _ready;

    /// <summary>Runs <paramref name="work"/> on the window's thread and rethrows what it threw; false when no window thread runs.</summary>
    public bool Run(Action work)
    {
        if (!_thread.IsAlive) return false;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add((work, done));
        try
        {
            done.Task.Wait();
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
        }
        return true;
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        if (_thread.IsAlive) _thread.Join();
        _display.Dispose();
    }

    private void Serve()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "renderer test");
        _ready = Raylib.IsWindowReady();
        foreach (var (work, done) in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
        if (_ready) Raylib.CloseWindow();
    }
}
