using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// Asks Xlib whether an X display answers, as the window library will when the window opens. The raylib
/// build goes on to set up OpenGL even when that fails, and crashes, so the game has to ask first.
/// </summary>
internal static partial class X11Connection
{
    private const string Xlib = "libX11.so.6";

    public static bool Answers(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib the window library cannot reach any display either.
            return false;
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string display);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
