using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Replay;

/// <summary>
/// Records what the host fed the engine in each step, read after the step from the input it latched: keys, pointer
/// buttons, the pointer's grid cell, the mouse's own motion, the wheel, typed text, the pad's axes and buttons, focus
/// and the window's size,
/// and the host's clicks on controls by name. Only changes are written, a second of steps at a time, each second
/// with its checksum and flushed through the compressor to the file, so a run that dies keeps all but its last second.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    public const int StepsPerChunk = 60;
    private const int MaxIdleRun = 0x7F;
    private const int ItemRoom = 16;

    private readonly Stream _file;
    private readonly DeflateStream _body;
    private readonly List<string> _clicks = new();
    private readonly bool[] _keys = new bool[InputState.KeyCount];
    private readonly bool[] _buttons = new bool[InputState.PointerButtons];
    private readonly float[] _axes = new float[InputState.GamepadAxes];
    private readonly bool[] _pad = new bool[InputState.GamepadButtons];
    private byte[] _chunk = new byte[16 * 1024];
    private int _length;
    private int _chunkSteps;
    private int _idle;
    private int _pointerX, _pointerY;
    private int _width, _height;
    private bool _focused, _padConnected;
    private bool _finished;

    public ReplayRecorder(Stream file, ReplayHeader header)
    {
        _file = file;
        byte[] head = header.Encode();
        Span<byte> number = stackalloc byte[4];
        file.Write(ReplayHeader.Magic);
        file.WriteByte(ReplayHeader.FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(number, head.Length);
        file.Write(number);
        file.Write(head);
        BinaryPrimitives.WriteUInt32LittleEndian(number, Crc32.Of(head));
        file.Write(number);
        file.Flush();
        _body = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true);
        var s = header.Screen;
        (_width, _height, _focused, _padConnected) = (s.Width, s.Height, s.Focused, s.GamepadConnected);
    }

    /// <summary>Steps recorded so far.</summary>
    public long Steps { get; private set; }

    /// <summary>A click the host makes on a control by name, before the step it belongs to.</summary>
    public void NoteClick(string name) => _clicks.Add(name);

    /// <summary>Records the step that just ran.</summary>
    public void Capture(Runtime runtime)
    {
        if (_finished) return;
        Room(ItemRoom);
        // The idle run so far is written only once this step turns out to change something.
        int mark = _length;
        var input = runtime.Input;
        var screen = runtime.Screen;
        if (screen.Width != _width || screen.Height != _height)
        {
            (_width, _height) = (screen.Width, screen.Height);
            Tag(ReplayTag.ScreenSize);
            Unsigned((uint)_width);
            Unsigned((uint)_height);
        }
        bool focused = runtime.Application.Focused;
        if (focused != _focused) Tag((_focused = focused) ? ReplayTag.FocusGained : ReplayTag.FocusLost);
        bool connected = input.GamepadConnected;
        if (connected != _padConnected) Tag((_padConnected = connected) ? ReplayTag.PadConnected : ReplayTag.PadDisconnected);
        for (int k = 0; k < _keys.Length; k++)
        {
            bool down = input.GetKey((Key)k);
            if (down == _keys[k]) continue;
            _keys[k] = down;
            Room(ItemRoom);
            Tag(down ? ReplayTag.KeyDown : ReplayTag.KeyUp);
            _chunk[_length++] = (byte)k;
        }
        for (int b = 0; b < _buttons.Length; b++)
        {
            bool down = input.GetPointerButton((PointerButton)b);
            if (down == _buttons[b]) continue;
            _buttons[b] = down;
            Tag(down ? ReplayTag.ButtonDown : ReplayTag.ButtonUp);
            _chunk[_length++] = (byte)b;
        }
        var (x, y) = PointerGrid.Cell(input.PointerPosition, _width, _height);
        if (x != _pointerX || y != _pointerY)
        {
            Room(ItemRoom);
            Tag(ReplayTag.Pointer);
            Signed(x - _pointerX);
            Signed(y - _pointerY);
            (_pointerX, _pointerY) = (x, y);
        }
        var motion = input.PointerMotion;
        if (motion != Vector2.Zero)
        {
            Room(ItemRoom);
            if (motion.X == MathF.Round(motion.X) && motion.Y == MathF.Round(motion.Y) && MathF.Abs(motion.X) < 1e6f && MathF.Abs(motion.Y) < 1e6f)
            {
                Tag(ReplayTag.Motion);
                Signed((int)motion.X);
                Signed((int)motion.Y);
            }
            else
            {
                Tag(ReplayTag.MotionExact);
                BinaryPrimitives.WriteSingleLittleEndian(_chunk.AsSpan(_length), motion.X);
                BinaryPrimitives.WriteSingleLittleEndian(_chunk.AsSpan(_length + 4), motion.Y);
                _length += 8;
            }
        }
        if (input.Scroll != 0f)
        {
            Room(ItemRoom);
            Tag(ReplayTag.Scroll);
            BinaryPrimitives.WriteSingleLittleEndian(_chunk.AsSpan(_length), input.Scroll);
            _length += 4;
        }
        var typed = input.Typed;
        for (int i = 0; i < typed.Count; i++)
        {
            Room(ItemRoom);
            Tag(ReplayTag.Typed);
            Unsigned(typed[i]);
        }
        for (int a = 0; a < _axes.Length; a++)
        {
            float value = input.GetGamepadAxis((PadAxis)a);
            if (value == _axes[a]) continue;
            Room(ItemRoom);
            Tag(ReplayTag.Axis);
            _chunk[_length++] = (byte)a;
            BinaryPrimitives.WriteSingleLittleEndian(_chunk.AsSpan(_length), value);
            _length += 4;
            _axes[a] = value;
        }
        for (int b = 0; b < _pad.Length; b++)
        {
            bool down = input.GetGamepadButton((PadButton)b);
            if (down == _pad[b]) continue;
            _pad[b] = down;
            Room(ItemRoom);
            Tag(down ? ReplayTag.PadDown : ReplayTag.PadUp);
            _chunk[_length++] = (byte)b;
        }
        for (int i = 0; i < _clicks.Count; i++) Text(_clicks[i]);
        _clicks.Clear();

        if (_length == mark)
        {
            // Nothing changed: the step joins the idle run.
            _idle++;
        }
        else
        {
            Tag(ReplayTag.EndOfStep);
            if (_idle > 0) InsertIdle(mark);
        }
        Steps++;
        if (++_chunkSteps >= StepsPerChunk) Flush();
    }

    /// <summary>Writes the steps recorded so far through to the file, as one checked chunk.</summary>
    public void Flush()
    {
        if (_finished || _chunkSteps == 0) return;
        WriteIdle();
        Span<byte> head = stackalloc byte[2 * ReplayBytes.MaxVarint];
        int n = ReplayBytes.Write(head, (uint)_length);
        n += ReplayBytes.Write(head[n..], (uint)_chunkSteps);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(crc, Crc32.Of(_chunk.AsSpan(0, _length)));
        _body.Write(head[..n]);
        _body.Write(_chunk, 0, _length);
        _body.Write(crc);
        _body.Flush();
        _file.Flush();
        _length = 0;
        _chunkSteps = 0;
    }

    /// <summary>Writes what is left and the end mark, saying how the run ended, and closes the file.</summary>
    public void Finish(ReplayEnd end)
    {
        if (_finished) return;
        Flush();
        Span<byte> mark = stackalloc byte[2 * ReplayBytes.MaxVarint + 1];
        int n = ReplayBytes.Write(mark, 0u);
        n += ReplayBytes.Write(mark[n..], (uint)Steps);
        mark[n++] = (byte)end;
        _body.Write(mark[..n]);
        _finished = true;
        _body.Dispose();
        _file.Dispose();
    }

    public void Dispose() => Finish(ReplayEnd.Finished);

    private void Tag(ReplayTag tag) => _chunk[_length++] = (byte)tag;

    private void Unsigned(uint value) => _length += ReplayBytes.Write(_chunk.AsSpan(_length), value);

    private void Signed(int value) => _length += ReplayBytes.WriteSigned(_chunk.AsSpan(_length), value);

    private void Text(string text)
    {
        int bytes = Encoding.UTF8.GetByteCount(text);
        Room(bytes + ItemRoom);
        Tag(ReplayTag.Click);
        Unsigned((uint)bytes);
        _length += Encoding.UTF8.GetBytes(text, _chunk.AsSpan(_length));
    }

    // A step's items never straddle a chunk; a chunk too small for one step grows (a long paste, say).
    private void Room(int bytes)
    {
        if (_length + bytes + ItemRoom <= _chunk.Length) return;
        Array.Resize(ref _chunk, Math.Max(_chunk.Length * 2, _length + bytes + 2 * ItemRoom));
    }

    private void WriteIdle()
    {
        while (_idle > 0)
        {
            int run = Math.Min(_idle, MaxIdleRun);
            Room(1);
            _chunk[_length++] = (byte)(0x80 | run);
            _idle -= run;
        }
    }

    // The idle run came before this step: its bytes go in front of the step's items.
    private void InsertIdle(int stepStart)
    {
        int runs = (_idle + MaxIdleRun - 1) / MaxIdleRun;
        Room(runs);
        int stepLength = _length - stepStart;
        Array.Copy(_chunk, stepStart, _chunk, stepStart + runs, stepLength);
        _length = stepStart;
        WriteIdle();
        _length += stepLength;
    }
}
