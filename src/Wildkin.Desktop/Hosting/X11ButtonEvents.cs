using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The mouse buttons' presses and releases as the X server sends them, one by one. The window library
/// keeps only each button's state as of its last look, so a press and release that fall between two
/// looks (a touchpad tap, a synthetic click) leave no trace there. This listens on a connection of its
/// own to the input extension's raw button events, which every client may receive beside the window's
/// own, and answers the clicks the window library cannot have seen.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventBytes = 192;
    // X numbers the buttons from 1: left, middle, right.
    private static readonly int[] ButtonOfX = [-1, 0, 2, 1];

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte* _event;
    private readonly MissedClicks _clicks = new();

    private X11ButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (byte*)NativeMemory.AllocZeroed(EventBytes);
    }

    /// <summary>A listener on the display of <c>DISPLAY</c>, or null where the server or its libraries offer no raw events.</summary>
    public static X11ButtonEvents? Open()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            // From 2.1 on, raw events arrive even while another client (the window) holds the pointer grabbed.
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            mask[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var select = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &select, 1);
            XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what the server sent since the last call and answers, per button (0 left, 1 right, 2 middle),
    /// whether a whole click ended that the window library never showed as down. <paramref name="shown"/>
    /// says whether the window library shows the button down or pressed in this frame; <paramref name="ours"/>
    /// whether the events are the window's (focused, pointer over it); others are dropped.
    /// </summary>
    public void Read(ReadOnlySpan<bool> shown, bool ours, Span<bool> missed)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            var cookie = (EventCookie*)_event;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || !XGetEventData(_display, cookie)) continue;
            int x = ((RawEvent*)cookie->Data)->Detail;
            int evtype = cookie->EvType;
            XFreeEventData(_display, cookie);
            if (x <= 0 || x >= ButtonOfX.Length || !ours) continue;
            if (evtype == RawButtonPress) _clicks.Pressed(ButtonOfX[x]);
            else if (evtype == RawButtonRelease) _clicks.Released(ButtonOfX[x]);
        }
        _clicks.Settle(shown, missed);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport(Xlib)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xlib)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
