using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Switches multisampling of a window made with multisampled buffers. Raylib only asks for it when
/// the window opens; switching the rasteriser's use of it is what makes the option take at once.
/// </summary>
internal static partial class Multisample
{
    private const int GlMultisample = 0x809D;

    public static void Set(bool on, Action<string> log)
    {
        try
        {
            if (on) GlEnable(GlMultisample);
            else GlDisable(GlMultisample);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Anti-aliasing cannot be switched here: {e.Message}");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(int capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(int capability);
}
