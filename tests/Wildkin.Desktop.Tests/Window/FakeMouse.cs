using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>A mouse of the X server's test extension: the pointer moves and clicks as a person's would, for every window on the display.</summary>
public sealed partial class FakeMouse : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private readonly nint _display;

    private FakeMouse(nint display) => _display = display;

    /// <summary>A mouse on that display, or null (with the reason) where the display or the test extension's library cannot be had.</summary>
    public static FakeMouse? Open(string display, out string reason)
    {
        reason = "";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection != 0) return new FakeMouse(connection);
            reason = $"Display {display} does not answer.";
        }
        catch (DllNotFoundException e)
        {
            reason = $"No X test extension library: {e.Message}";
        }
        return null;
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Presses and releases the left button at once, as a touchpad tap does: both reach the window between two of its frames.</summary>
    public void Tap()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int pressed, nuint delay);
}
