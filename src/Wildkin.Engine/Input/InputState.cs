using System.Numerics;

namespace Wildkin.Engine.Input;

/// <summary>
/// The input of the current frame. The host writes raw device state at any time; at the start of
/// each frame the engine latches it, so every component sees the same keys, edges and events for
/// the whole frame. A key pressed and released between two frames still counts as one press.
/// </summary>
public sealed class InputState
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public const int PointerButtons = 3;
    public static readonly int GamepadAxes = Enum.GetValues<PadAxis>().Length;
    public static readonly int GamepadButtons = Enum.GetValues<PadButton>().Length;
    // How far a stick must newly go before the pad counts as the device in use; a resting thumb drifts less.
    private const float DevicePush = 0.5f;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _rawPointer = new bool[PointerButtons];
    private readonly bool[] _tappedPointer = new bool[PointerButtons];
    private readonly bool[] _pointer = new bool[PointerButtons];
    private readonly bool[] _previousPointer = new bool[PointerButtons];
    private readonly float[] _rawGamepadAxes = new float[GamepadAxes];
    private readonly float[] _gamepadAxes = new float[GamepadAxes];
    private readonly float[] _previousGamepadAxes = new float[GamepadAxes];
    private readonly bool[] _rawGamepadButtons = new bool[GamepadButtons];
    private readonly bool[] _gamepadButtons = new bool[GamepadButtons];
    private readonly bool[] _previousGamepadButtons = new bool[GamepadButtons];
    private readonly Dictionary<string, InputBinding> _bindings = new();
    private readonly Dictionary<string, ToggleLatch> _toggles = new();
    private readonly List<char> _rawTyped = new();
    private readonly List<char> _typed = new();
    private readonly List<InputEvent> _events = new();
    private Vector2 _rawPointerPosition;
    private Vector2 _previousPointerPosition;
    private float _rawScroll;
    private Vector2 _rawMotion;

    public InputState()
    {
        foreach (var binding in DefaultBindings.All) Define(binding);
    }

    // ---- what components read ----

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    /// <summary>
    /// The mouse's own motion since the last frame, in pixels: unlike <see cref="PointerDelta"/> it
    /// goes on where a locked pointer is held at the window's edge, and the game placing the pointer
    /// (a scripted click, the bot) is no motion.
    /// </summary>
    public Vector2 PointerMotion { get; private set; }
    public float Scroll { get; private set; }
    /// <summary>The name of the gamepad in use; null while none is connected.</summary>
    public string? GamepadName { get; private set; }
    public bool GamepadConnected => GamepadName is not null;
    /// <summary>The device of the last deliberate input: a key, a pointer move or press, a pad button or a stick pushed.</summary>
    public InputDevice LastDevice { get; private set; }
    /// <summary>The characters typed during the last frame, in order.</summary>
    public IReadOnlyList<char> Typed => _typed;
    /// <summary>The events queued during the last frame, for the immediate-mode GUI.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>The primary pointer acts as the first touch while a pointer button is held.</summary>
    public int TouchCount => _pointer[0] || _pointer[1] ? 1 : 0;

    public bool GetKey(Key key) => _keys[(int)key];
    /// <summary>
    /// True only in the frame of the change: a key held during frames 5 to 8 reports down in frame
    /// 5 and up in frame 9.
    /// </summary>
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < KeyCount; i++)
                if (_keys[i] && !_previousKeys[i]) return true;
            return false;
        }
    }

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame.</summary>
    public bool TryGetKeyDown(out Key key)
    {
        for (int i = 1; i < KeyCount; i++)
        {
            if (!_keys[i] || _previousKeys[i]) continue;
            key = (Key)i;
            return true;
        }
        key = Key.None;
        return false;
    }

    public bool GetGamepadButton(PadButton button) => _gamepadButtons[(int)button];

    public bool GetGamepadButtonDown(PadButton button) => _gamepadButtons[(int)button] && !_previousGamepadButtons[(int)button];

    public bool GetPointerButton(PointerButton button) => _pointer[(int)button];
    public bool GetPointerButtonDown(PointerButton button) => _pointer[(int)button] && !_previousPointer[(int)button];
    public bool GetPointerButtonUp(PointerButton button) => !_pointer[(int)button] && _previousPointer[(int)button];

    public float GetGamepadAxis(PadAxis axis) => _gamepadAxes[(int)axis];

    /// <summary>A named axis in [-1, 1]: keys, then the gamepad; pointer axes ("Mouse X", "Mouse Y") follow the pointer's motion.</summary>
    public float GetAxis(string name)
    {
        if (name == DefaultBindings.MouseX) return PointerDelta.X * DefaultBindings.PointerAxisScale;
        if (name == DefaultBindings.MouseY) return -PointerDelta.Y * DefaultBindings.PointerAxisScale;
        if (name == DefaultBindings.ScrollWheel) return Scroll;
        if (!_bindings.TryGetValue(name, out var b)) return 0f;
        float value = 0f;
        foreach (var k in b.Positive) if (_keys[(int)k]) { value += 1f; break; }
        foreach (var k in b.Negative) if (_keys[(int)k]) { value -= 1f; break; }
        if (b.GamepadAxis is { } axis) value += _gamepadAxes[(int)axis];
        return Numerics.MathX.Clamp(value, -1f, 1f);
    }

    public bool GetButton(string name) => _bindings.TryGetValue(name, out var b) && (b.Toggle ? _toggles[name].Now : Held(b, _keys, _pointer, _gamepadButtons));

    /// <summary>
    /// Compares the binding as a whole, not key by key: pressing Up while W is already held gives
    /// no second down for Vertical.
    /// </summary>
    public bool GetButtonDown(string name) => _bindings.TryGetValue(name, out var b) && (b.Toggle
        ? _toggles[name] is { Now: true, Before: false }
        : Held(b, _keys, _pointer, _gamepadButtons) && !Held(b, _previousKeys, _previousPointer, _previousGamepadButtons));

    /// <summary>
    /// A toggle reports up on the press that switches it off, not when the key is let go.
    /// </summary>
    public bool GetButtonUp(string name) => _bindings.TryGetValue(name, out var b) && (b.Toggle
        ? _toggles[name] is { Now: false, Before: true }
        : !Held(b, _keys, _pointer, _gamepadButtons) && Held(b, _previousKeys, _previousPointer, _previousGamepadButtons));

    public bool HasBinding(string name) => _bindings.ContainsKey(name);

    public InputBinding? Binding(string name) => _bindings.GetValueOrDefault(name);

    /// <summary>Adds or replaces a named axis or button; a toggle keeps its state across the change, and starts off.</summary>
    public void Define(InputBinding binding)
    {
        _bindings[binding.Name] = binding;
        // Dropping the latch makes a binding that later becomes a toggle again start off, whereas
        // TryAdd leaves an existing toggle's state alone.
        if (!binding.Toggle) _toggles.Remove(binding.Name);
        else _toggles.TryAdd(binding.Name, new ToggleLatch());
    }

    private static bool Held(InputBinding b, bool[] keys, bool[] pointer, bool[] pad)
    {
        foreach (var k in b.Positive) if (keys[(int)k]) return true;
        foreach (var k in b.Negative) if (keys[(int)k]) return true;
        foreach (var p in b.PointerButtons) if (pointer[(int)p]) return true;
        return b.GamepadButton is { } button && pad[(int)button];
    }

    // ---- what the host writes ----

    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        // Only a change from up to down marks a tap. If a repeated down marked one too, a repeat
        // and a release between two frames would keep the key down one frame too long.
        if (down && !_rawKeys[i]) _tapped[i] = true;
        _rawKeys[i] = down;
    }

    public bool IsRawKeyDown(Key key) => _rawKeys[(int)key];

    public void SetPointerButton(PointerButton button, bool down)
    {
        int i = (int)button;
        if (down && !_rawPointer[i]) _tappedPointer[i] = true;
        _rawPointer[i] = down;
    }

    public void SetPointerPosition(Vector2 position) => _rawPointerPosition = position;
    public void AddScroll(float amount) => _rawScroll += amount;
    public void AddPointerMotion(Vector2 pixels) => _rawMotion += pixels;
    public void TypeCharacter(char c) => _rawTyped.Add(c);

    /// <summary>An axis's reading in the engine's terms (see <see cref="PadAxis"/>); out of range it is held to the range.</summary>
    public void SetGamepadAxis(PadAxis axis, float value)
    {
        float min = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;
        _rawGamepadAxes[(int)axis] = Numerics.MathX.Clamp(value, min, 1f);
    }

    public void SetGamepadButton(PadButton button, bool down) => _rawGamepadButtons[(int)button] = down;

    /// <summary>
    /// The pad in use now, by name, or null when there is none. A pad that goes away lets go of every
    /// button and stick it held, so nothing it pushed keeps going.
    /// </summary>
    public void SetGamepad(string? name)
    {
        if (name is null) ReleaseGamepad();
        GamepadName = name;
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawPointer);
        _rawMotion = Vector2.Zero;
        ReleaseGamepad();
    }

    private void ReleaseGamepad()
    {
        Array.Clear(_rawGamepadAxes);
        Array.Clear(_rawGamepadButtons);
    }

    internal void Latch(Platform.Screen screen)
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_pointer, _previousPointer, PointerButtons);
        Array.Copy(_gamepadButtons, _previousGamepadButtons, GamepadButtons);
        Array.Copy(_gamepadAxes, _previousGamepadAxes, GamepadAxes);
        _events.Clear();

        _rawPointerPosition = PointerGrid.Snap(_rawPointerPosition, screen.Width, screen.Height);
        PointerDelta = _rawPointerPosition - _previousPointerPosition;
        _previousPointerPosition = _rawPointerPosition;
        PointerPosition = _rawPointerPosition;
        Scroll = _rawScroll;
        _rawScroll = 0f;
        PointerMotion = _rawMotion;
        _rawMotion = Vector2.Zero;

        for (int i = 0; i < KeyCount; i++)
        {
            _keys[i] = _rawKeys[i] || _tapped[i];
            _tapped[i] = false;
            if (_keys[i] && !_previousKeys[i]) _events.Add(new InputEvent(InputEventType.KeyDown, PointerPosition, Key: (Key)i));
            else if (!_keys[i] && _previousKeys[i]) _events.Add(new InputEvent(InputEventType.KeyUp, PointerPosition, Key: (Key)i));
        }
        _typed.Clear();
        foreach (char c in _rawTyped)
        {
            _typed.Add(c);
            _events.Add(new InputEvent(InputEventType.KeyDown, PointerPosition, Character: c));
        }
        _rawTyped.Clear();

        for (int i = 0; i < PointerButtons; i++)
        {
            _pointer[i] = _rawPointer[i] || _tappedPointer[i];
            _tappedPointer[i] = false;
            var button = (PointerButton)i;
            if (_pointer[i] && !_previousPointer[i]) _events.Add(new InputEvent(InputEventType.MouseDown, PointerPosition, button));
            else if (!_pointer[i] && _previousPointer[i]) _events.Add(new InputEvent(InputEventType.MouseUp, PointerPosition, button));
            else if (_pointer[i] && PointerDelta != Vector2.Zero) _events.Add(new InputEvent(InputEventType.MouseDrag, PointerPosition, button));
        }

        Array.Copy(_rawGamepadAxes, _gamepadAxes, GamepadAxes);
        Array.Copy(_rawGamepadButtons, _gamepadButtons, GamepadButtons);
        NoteDevice();
        foreach (var (name, latch) in _toggles)
        {
            var b = _bindings[name];
            latch.Before = latch.Now;
            if (Held(b, _keys, _pointer, _gamepadButtons) && !Held(b, _previousKeys, _previousPointer, _previousGamepadButtons)) latch.Now = !latch.Now;
        }
    }

    private void NoteDevice()
    {
        if (PointerDelta != Vector2.Zero || PointerMotion != Vector2.Zero) LastDevice = InputDevice.Pointer;
        for (int i = 0; i < PointerButtons; i++)
            if (_pointer[i] && !_previousPointer[i]) LastDevice = InputDevice.Pointer;
        if (_typed.Count > 0) LastDevice = InputDevice.Keyboard;
        for (int i = 1; i < KeyCount; i++)
            if (_keys[i] && !_previousKeys[i]) LastDevice = InputDevice.Keyboard;
        for (int i = 0; i < GamepadButtons; i++)
            if (_gamepadButtons[i] && !_previousGamepadButtons[i]) LastDevice = InputDevice.Gamepad;
        for (int i = 0; i < GamepadAxes; i++)
            if (MathF.Abs(_gamepadAxes[i]) >= DevicePush && MathF.Abs(_previousGamepadAxes[i]) < DevicePush) LastDevice = InputDevice.Gamepad;
    }

    /// <summary>A toggle button's state: on now, and on the frame before.</summary>
    private sealed class ToggleLatch
    {
        public bool Now;
        public bool Before;
    }
}
