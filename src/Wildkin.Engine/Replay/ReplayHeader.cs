/*
 * Holds a run's starting state and turns it into a flat byte block and back. Encode writes the
 * fields with no names or offsets, so Decode has to read them in exactly the same order and
 * widths. The block closes with four input sizes, which Decode compares with the current ones,
 * because recorded steps refer to keys, buttons and axes by number.
 */
using System.Text;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Replay;

/// <summary>
/// What a replay starts from: the game's version, the seed, the local clock, the host's launch settings (the start
/// scene and the like, by name), every stored key and the window as the run began, and the sizes of the input it keeps.
/// </summary>
public sealed record ReplayHeader(
    string GameVersion,
    int Seed,
    DateTime Clock,
    IReadOnlyList<KeyValuePair<string, string>> Launch,
    IReadOnlyList<KeyValuePair<string, object>> StoredKeys,
    ScreenState Screen)
{
    /// <summary>Bumped whenever the layout of a replay changes.</summary>
    public const byte FormatVersion = 1;
    public static ReadOnlySpan<byte> Magic => "WKREPLAY"u8;

    /// <summary>
    /// Compares names exactly, case included; the first match wins when a name is repeated, and
    /// null means the name is absent.
    /// </summary>
    public string? LaunchValue(string name)
    {
        foreach (var (key, value) in Launch)
            if (key == name) return value;
        return null;
    }

    internal byte[] Encode()
    {
        using var memory = new MemoryStream();
        // Disposing the writer flushes it before the bytes are copied out, while leaveOpen keeps
        // the memory stream usable.
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(GameVersion);
            w.Write(Seed);
            w.Write(Clock.Ticks);
            // The kind is stored beside the ticks so that a local time does not come back as an
            // unspecified one.
            w.Write((byte)Clock.Kind);
            w.Write(Launch.Count);
            foreach (var (name, value) in Launch)
            {
                w.Write(name);
                w.Write(value);
            }
            w.Write(StoredKeys.Count);
            foreach (var (key, value) in StoredKeys)
            {
                w.Write(key);
                // A type byte precedes each value: 0 for an int, 1 for text. A value of any other
                // type is stored as its ToString result, so it comes back as a string.
                if (value is int n)
                {
                    w.Write((byte)0);
                    w.Write(n);
                }
                else
                {
                    w.Write((byte)1);
                    w.Write(value.ToString() ?? "");
                }
            }
            var s = Screen;
            // Integers go first and flags after, which is not the order of ScreenState's
            // constructor; Decode puts them back in place by index.
            foreach (int v in (ReadOnlySpan<int>)[s.Width, s.Height, s.WindowWidth, s.WindowHeight, s.DesktopWidth, s.DesktopHeight, s.Shadows]) w.Write(v);
            foreach (bool b in (ReadOnlySpan<bool>)[s.FullScreen, s.AntiAliasingAvailable, s.Focused, s.GamepadConnected]) w.Write(b);
            w.Write((byte)InputState.KeyCount);
            w.Write((byte)InputState.PointerButtons);
            w.Write((byte)InputState.GamepadAxes);
            w.Write((byte)InputState.GamepadButtons);
        }
        return memory.ToArray();
    }

    /// <summary>Reads a header's bytes; null when they do not decode, or when the input sizes differ from this build's.</summary>
    internal static ReplayHeader? Decode(byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            string version = r.ReadString();
            int seed = r.ReadInt32();
            var clock = new DateTime(r.ReadInt64(), (DateTimeKind)r.ReadByte());
            var launch = new List<KeyValuePair<string, string>>();
            // The count comes first; a zero or negative one leaves the list empty.
            for (int i = r.ReadInt32(); i > 0; i--) launch.Add(new(r.ReadString(), r.ReadString()));
            var keys = new List<KeyValuePair<string, object>>();
            for (int i = r.ReadInt32(); i > 0; i--)
            {
                string key = r.ReadString();
                keys.Add(r.ReadByte() switch
                {
                    0 => new(key, r.ReadInt32()),
                    1 => new(key, r.ReadString()),
                    _ => throw new InvalidDataException("a stored key of no known type"),
                });
            }
            Span<int> n = stackalloc int[7];
            for (int i = 0; i < n.Length; i++) n[i] = r.ReadInt32();
            bool fullScreen = r.ReadBoolean(), antiAliasing = r.ReadBoolean(), focused = r.ReadBoolean(), pad = r.ReadBoolean();
            // Here n[2] to n[5] are the window and desktop sizes and n[6] is Shadows, following
            // Encode's order.
            var screen = new ScreenState(n[0], n[1], fullScreen, n[2], n[3], n[4], n[5], antiAliasing, n[6], focused, pad);
            if (screen.Width <= 0 || screen.Height <= 0) return null;
            // The reads stop at the first mismatch, which is harmless because the result is then
            // null anyway.
            bool sameInput = r.ReadByte() == InputState.KeyCount && r.ReadByte() == InputState.PointerButtons
                && r.ReadByte() == InputState.GamepadAxes && r.ReadByte() == InputState.GamepadButtons;
            // Bytes left over after the last field also reject the header.
            return sameInput && AtEnd(r) ? new ReplayHeader(version, seed, clock, launch, keys, screen) : null;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException or DecoderFallbackException)
        {
            return null;
        }

        static bool AtEnd(BinaryReader r) => r.BaseStream.Position == r.BaseStream.Length;
    }
}
