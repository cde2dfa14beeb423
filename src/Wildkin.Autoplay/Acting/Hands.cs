using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Options;

namespace Wildkin.Autoplay.Acting;

/// <summary>
/// The bot's keyboard and pointer: it writes the same raw input a person's devices write before a
/// frame, and nothing else. It remembers what it holds, so it can let go of everything at once
/// when a person takes over, and it lets go of a tapped key in the frame after the tap.
/// </summary>
public sealed class Hands
{
    private readonly Runtime _runtime;
    private readonly List<Key> _held = new();
    private readonly List<Key> _tapped = new();
    private bool _pointerDown;
    private bool _releasePointer;
    // Once the bot has used the pointer it holds it: in a window the mouse's own state is written
    // before the bot's turn every frame, and the bot's press and place must stand over it.
    private bool _holdsPointer;

    public Hands(Runtime runtime) => _runtime = runtime;

    public Vector2 Pointer { get; private set; }
    public bool PointerDown => _pointerDown;

    /// <summary>Called once before each frame the bot acts in: taps and clicks of the last frame end.</summary>
    public void BeginFrame()
    {
        foreach (var key in _tapped) Hold(key, false);
        _tapped.Clear();
        if (_releasePointer) Press(false);
        _releasePointer = false;
        if (!_holdsPointer) return;
        _runtime.Input.SetPointerPosition(Pointer);
        _runtime.Input.SetPointerButton(PointerButton.Left, _pointerDown);
    }

    public void Hold(Key key, bool down)
    {
        if (down == _held.Contains(key)) return;
        if (down) _held.Add(key);
        else _held.Remove(key);
        _runtime.Input.SetKey(key, down);
    }

    /// <summary>Down in this frame, up in the next.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        _tapped.Add(key);
    }

    /// <summary>Holds or lets go of the key the player gave the action, as a person who learnt their own bindings would.</summary>
    public void Hold(PlayerAction action, bool down) => Hold(KeyOf(action), down);

    public void Tap(PlayerAction action) => Tap(KeyOf(action));

    private Key KeyOf(PlayerAction action)
    {
        var keys = GameOptions.In(_runtime).KeysOf(action);
        return keys.Primary != Key.None ? keys.Primary : keys.Alternate;
    }

    public void MovePointer(Vector2 screen)
    {
        _holdsPointer = true;
        Pointer = screen;
        _runtime.Input.SetPointerPosition(screen);
    }

    public void Press(bool down)
    {
        if (down) _holdsPointer = true;
        if (down == _pointerDown) return;
        _pointerDown = down;
        _runtime.Input.SetPointerButton(PointerButton.Left, down);
    }

    /// <summary>A click at that point: pressed in this frame, let go in the next, the pointer staying put.</summary>
    public void Click(Vector2 screen)
    {
        MovePointer(screen);
        Press(true);
        _releasePointer = true;
    }

    /// <summary>Lets go of every key and the pointer button, as hands leaving the controls.</summary>
    public void LetGo()
    {
        for (int i = _held.Count - 1; i >= 0; i--) Hold(_held[i], false);
        _tapped.Clear();
        Press(false);
        _releasePointer = false;
        _holdsPointer = false;
    }
}
