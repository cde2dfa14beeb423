using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// Asks Xlib whether an X display answers, as the window library will when the window opens. The raylib
/// build goes on to set up OpenGL even when that fails, and crashes, so the game has to ask first; and
/// how large its screen is, since a window far larger than that aborts inside the X client library.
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

    /// <summary>The size of the display's default screen, or null when it cannot be reached.</summary>
    public static (int Width, int Height)? ScreenSize(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return null;
            int screen = XDefaultScreen(connection);
            var size = (XDisplayWidth(connection, screen), XDisplayHeight(connection, screen));
            XCloseDisplay(connection);
            return size;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string display);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial int XDisplayHeight(nint display, int screen);
}
