using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Hosting;

/// <summary>What the GL driver of the open window can draw into, asked of the current context.</summary>
internal static partial class GlLimits
{
    private const int MaxTextureSize = 0x0D33;
    private const int MaxViewportDims = 0x0D3A;
    private const int MaxRenderbufferSize = 0x84E8;

    /// <summary>
    /// The largest side of a texture, a renderbuffer and a viewport, the smallest of the three: the frame, the
    /// minimap and a screenshot each need one. 0 where the driver cannot be asked.
    /// </summary>
    public static int LargestSide()
    {
        try
        {
            Span<int> values = stackalloc int[2];
            int largest = int.MaxValue;
            foreach (int name in (ReadOnlySpan<int>)[MaxTextureSize, MaxRenderbufferSize, MaxViewportDims])
            {
                values.Clear();
                GlGetIntegerv(name, values);
                // A viewport's limits come as width and height.
                int side = name == MaxViewportDims ? Math.Min(values[0], values[1]) : values[0];
                if (side > 0) largest = Math.Min(largest, side);
            }
            return largest == int.MaxValue ? 0 : largest;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    private const int GlRenderer = 0x1F01;
    private const int GlVersion = 0x1F02;

    /// <summary>The driver's name for the renderer and its GL version, for a crash report.</summary>
    public static string Renderer()
    {
        try
        {
            string? renderer = Marshal.PtrToStringUTF8(GlGetString(GlRenderer)), version = Marshal.PtrToStringUTF8(GlGetString(GlVersion));
            return renderer is null ? "unknown" : $"{renderer}, OpenGL {version}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegerv(int name, Span<int> values);
}
