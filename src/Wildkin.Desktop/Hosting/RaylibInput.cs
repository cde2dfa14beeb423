using Raylib_cs;
using Wildkin.Engine.Input;

namespace Wildkin.Desktop.Hosting;

/// <summary>Copies the window's keyboard, mouse and gamepad into the engine's raw input, once per frame.</summary>
public sealed class RaylibInput : IDisposable
{
    private const int KeyCodes = 512;
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private readonly bool[] _pressed = new bool[KeyCodes];
    private readonly bool[] _down = new bool[KeyCodes];

    // In the order of the engine's pointer buttons.
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    // The clicks too short for the window library to see, where the display tells them.
    private readonly X11ButtonEvents? _clicks = X11ButtonEvents.Open();
    private readonly bool[] _shown = new bool[MissedClicks.Buttons];
    private readonly bool[] _missed = new bool[MissedClicks.Buttons];

    // A pointer that moves less than this between frames is a hand resting on the mouse, not a person taking over.
    private const float MovedPixels = 2f;
    // Feeds after the game moved the pointer in which it may still arrive where it was put: a lock
    // centres it at once, a release puts it back where it was when the window library next looks.
    private const int SettleFeeds = 2;
    private System.Numerics.Vector2? _lastMouse;
    private int _settling;
    private bool _overWindow;

    /// <summary>A person touched the keyboard, the mouse or the pad (a key or button went down, the pointer moved) since the last frame; valid after <see cref="Feed"/>.</summary>
    public bool PersonActed { get; private set; }

    /// <summary>Whether the key went down since the last frame, however briefly; valid after <see cref="Feed"/>.</summary>
    public bool WasPressed(KeyboardKey key) => (int)key < KeyCodes && _pressed[(int)key];

    /// <summary>As <see cref="WasPressed(KeyboardKey)"/>, for the engine's name of the key.</summary>
    public bool WasPressed(Key key)
    {
        foreach (var (engineKey, raylibKey) in KeyMap)
            if (engineKey == key) return WasPressed(raylibKey);
        return false;
    }

    /// <summary>
    /// Copies this frame's device state into the engine. While the pointer is locked the window
    /// holds the system pointer, and the game's own pointer is kept inside the window.
    /// </summary>
    public void Feed(InputState input, bool pointerLocked)
    {
        // A tap shorter than a frame leaves raylib's key state as it was; only its queue of presses saw it.
        Array.Clear(_pressed);
        bool acted = false;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (k > 0 && k < KeyCodes) _pressed[k] = true;
            acted = true;
        }
        var mouse = Raylib.GetMousePosition();
        // Another window opening over this one or closing again moves the pointer across its edge
        // without a hand on the mouse; the place it is reported at then is a new place at rest.
        bool over = Raylib.IsCursorOnScreen();
        if (over != _overWindow) _settling = Math.Max(_settling, 1);
        _overWindow = over;
        if (_settling > 0) _settling--;
        else if (_lastMouse is { } last)
        {
            // Measured before the pointer is held inside the window, so a look goes on past the edge.
            input.AddPointerMotion(mouse - last);
            acted |= System.Numerics.Vector2.Distance(last, mouse) > MovedPixels;
        }
        acted |= Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);
        for (int b = 0; b < Buttons.Length; b++) _shown[b] = Raylib.IsMouseButtonDown(Buttons[b]) || Raylib.IsMouseButtonPressed(Buttons[b]);
        // A click shorter than a frame is down for one frame, as a key tapped that briefly is.
        _clicks?.Read(_shown, Raylib.IsWindowFocused() && (pointerLocked || over), _missed);
        acted |= _missed[0] || _missed[1];
        PersonActed = acted;

        // Only what changed is written, so a key that the command line's script holds stays held
        // while the keyboard leaves that key alone.
        foreach (var (key, rk) in KeyMap)
        {
            bool down = Raylib.IsKeyDown(rk), pressed = _pressed[(int)rk];
            if (pressed) input.SetKey(key, true);
            if (pressed || down != _down[(int)rk]) input.SetKey(key, down);
            _down[(int)rk] = down;
        }

        // Characters beyond the first plane (emoji, rarer CJK) arrive as one code point and go on as their two halves.
        Span<char> units = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.TryCreate(c, out var rune)) continue;
            int length = rune.EncodeToUtf16(units);
            for (int i = 0; i < length; i++) input.TypeCharacter(units[i]);
        }
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && WasPressed(KeyboardKey.V)) Paste(input);

        input.SetPointerPosition(pointerLocked ? KeepInWindow(mouse) : mouse);
        _lastMouse = Raylib.GetMousePosition();
        input.SetPointerButton(PointerButton.Left, _shown[0] || _missed[0]);
        input.SetPointerButton(PointerButton.Right, _shown[1] || _missed[1]);
        input.SetPointerButton(PointerButton.Middle, _shown[2] || _missed[2]);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);

        FeedGamepad(input);
    }

    // Where the window library reports each of the engine's pad buttons.
    private static readonly (PadButton Pad, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
    ];

    private static readonly (PadAxis Pad, GamepadAxis Raylib)[] PadAxes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY), (PadAxis.RightX, GamepadAxis.RightX),
        (PadAxis.RightY, GamepadAxis.RightY), (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    // The window library watches this many pads; the one in use is kept while it stays, else the first there is.
    private const int PadSlots = 4;
    private int _padSlot = -1;
    private readonly bool[] _padDown = new bool[PadButtons.Length];
    private readonly float[] _padAxes = new float[PadAxes.Length];

    /// <summary>
    /// A pad plugged in while the game runs is taken at once, and one pulled out is dropped (letting
    /// go of all it held); the engine hears of either only when it happens.
    /// </summary>
    private void FeedGamepad(InputState input)
    {
        int slot = _padSlot >= 0 && Raylib.IsGamepadAvailable(_padSlot) ? _padSlot : FirstPad();
        if (slot != _padSlot)
        {
            _padSlot = slot;
            input.SetGamepad(slot < 0 ? null : PadName(Raylib.GetGamepadName_(slot)));
        }
        if (slot < 0)
        {
            Array.Clear(_padDown);
            Array.Clear(_padAxes);
            return;
        }
        // As with keys, only what the pad changed is written, so the script's pad holds on top of it.
        for (int i = 0; i < PadButtons.Length; i++)
        {
            bool down = Raylib.IsGamepadButtonDown(slot, PadButtons[i].Raylib);
            if (down != _padDown[i]) input.SetGamepadButton(PadButtons[i].Pad, down);
            // A pad's button is a person taking over from the bot's demo, as a key is.
            PersonActed |= down && !_padDown[i];
            _padDown[i] = down;
        }
        for (int i = 0; i < PadAxes.Length; i++)
        {
            float value = FromDevice(PadAxes[i].Pad, Raylib.GetGamepadAxisMovement(slot, PadAxes[i].Raylib));
            if (value != _padAxes[i]) input.SetGamepadAxis(PadAxes[i].Pad, value);
            _padAxes[i] = value;
        }
    }

    private static int FirstPad()
    {
        for (int slot = 0; slot < PadSlots; slot++)
            if (Raylib.IsGamepadAvailable(slot)) return slot;
        return -1;
    }

    /// <summary>A pad that reports no name is still a pad.</summary>
    internal static string PadName(string? reported) => string.IsNullOrWhiteSpace(reported) ? "Gamepad" : reported.Trim();

    /// <summary>
    /// An axis as the pad reports it (sticks y down, triggers from -1 at rest to 1) in the engine's
    /// terms (sticks y up, triggers from 0), past the one dead zone.
    /// </summary>
    internal static float FromDevice(PadAxis axis, float reading) => axis switch
    {
        PadAxis.LeftY or PadAxis.RightY => -DeadZone(reading),
        PadAxis.LeftTrigger or PadAxis.RightTrigger => DeadZone((reading + 1f) / 2f),
        _ => DeadZone(reading),
    };

    /// <summary>
    /// The game moved the system pointer itself (locked or released it): where the pointer lands in
    /// the next feeds is its new place at rest, not a person's motion.
    /// </summary>
    public void PointerMovedByGame()
    {
        _lastMouse = Raylib.GetMousePosition();
        _settling = SettleFeeds;
    }

    public void Dispose() => _clicks?.Dispose();

    // A captured pointer moves without bounds; holding it at the window's edge keeps the UI reachable.
    private static System.Numerics.Vector2 KeepInWindow(System.Numerics.Vector2 p)
    {
        var kept = new System.Numerics.Vector2(
            Math.Clamp(p.X, 0f, Raylib.GetScreenWidth() - 1), Math.Clamp(p.Y, 0f, Raylib.GetScreenHeight() - 1));
        if (kept != p) Raylib.SetMousePosition((int)kept.X, (int)kept.Y);
        return kept;
    }

    /// <summary>
    /// The sticks' one dead zone: a resting stick reads a little off centre, and past this point the
    /// game sees it as the player pushed it. Nothing downstream applies another.
    /// </summary>
    internal const float StickDeadZone = 0.15f;

    internal static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    private static unsafe void Paste(InputState input)
    {
        sbyte* text = Raylib.GetClipboardText();
        if (text is null) return;
        string pasted = new string(text);
        foreach (char c in pasted)
            if (!char.IsControl(c)) input.TypeCharacter(c);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal),
            (Key.KeypadAdd, KeyboardKey.KpAdd), (Key.KeypadSubtract, KeyboardKey.KpSubtract),
        ]);
        return map.ToArray();
    }
}
