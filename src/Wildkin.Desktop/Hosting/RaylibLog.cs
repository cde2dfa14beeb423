using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// Routes raylib's trace log into the game's log, warnings and worse only. Raylib calls back through a
/// native function pointer, which must be a static method, so the sink has to be static too: it is set
/// once by the one window a process opens.
/// </summary>
internal static unsafe class RaylibLog
{
    private static Action<string>? _sink;

    /// <summary>While set, raylib's lines are dropped; for calls whose failure the game reports in its own words.</summary>
    public static bool Muted { get; set; }

    public static void Route(Action<string> sink)
    {
        _sink = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        if (Muted) return;
        try
        {
            string message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            string prefix = (TraceLogLevel)level >= TraceLogLevel.Error ? "raylib error: " : "raylib: ";
            _sink?.Invoke(prefix + message);
        }
        catch (Exception)
        {
            // An exception must never unwind into native code; a lost log line is the lesser harm.
        }
    }
}
