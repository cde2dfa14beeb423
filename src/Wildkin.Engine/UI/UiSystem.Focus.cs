using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.UI;

// The keyboard and pad focus. It rests only on controls the pointer could click now (shown,
// interactable, inside the modal window, and not covered at their centre by another window), so a
// window that comes up over others takes the focus without saying so. The moves step through those
// controls in reading order; where no retained control can take it, the immediate-mode GUI's
// buttons do.
public sealed partial class UiSystem
{
    private const float StickPush = 0.5f;
    private readonly List<Selectable> _focusable = new();
    private readonly List<Key> _tookKeys = new();
    private readonly List<PadButton> _tookPads = new();
    private readonly List<IInputClaim> _claims = new();
    // Where the focus was in the windows below the top one, latest last, so closing a window gives it
    // back. A window hidden meanwhile keeps its entry; a destroyed control leaves.
    private readonly List<Selectable> _below = new();
    private const int BelowDepth = 8;
    private int _stickX, _stickY;
    // Whether the player moved the focus since it last landed by itself; until then a main action that
    // becomes ready (a claim whose time comes) takes it.
    private bool _moved;

    /// <summary>The control the keyboard and pad focus is on; null while no window offers one.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The controls the focus can reach this frame, in reading order: by rows from the top, each row from the left (see <see cref="Selectable.NavigationGroup"/>).</summary>
    public IReadOnlyList<Selectable> Focusable => _focusable;

    /// <summary>Whether a window offers the focus this frame: a retained control or an immediate-mode button.</summary>
    public bool FocusOffered { get; private set; }

    /// <summary>
    /// The back step of this frame: the cancel button, or the back button (the pad's east among them)
    /// while a window offers the focus. Shortcuts that close the top panel answer to it.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>
    /// What a window that moves a focus of its own (over lines rather than controls) lights now, so
    /// that the ring shows there as on a focused control; the window clears it when it closes.
    /// </summary>
    public RectTransform? FocusHighlight { get; set; }

    /// <summary>The focused control's rectangle on the screen, else the shown focus highlight's, for the focus ring; null with no focus.</summary>
    public Rect? FocusRect =>
        Focused is { IsActiveAndEnabled: true } f && f.GetComponent<RectTransform>() is { } rect ? rect.ScreenRect
        : FocusHighlight is { GameObject.ActiveInHierarchy: true } highlight ? highlight.ScreenRect
        : null;

    /// <summary>Whether the focus moved or pressed a control on this key's press this frame; the key is the focus's then, and no shortcut's.</summary>
    public bool TookKey(Key key) => _tookKeys.Contains(key);

    /// <summary>Whether the focus took a press of that input button's keys or pad button this frame; the press is the focus's then.</summary>
    public bool TookButton(string name)
    {
        if (_runtime.Input.Binding(name) is not { } binding) return false;
        foreach (var key in binding.Positive)
            if (_tookKeys.Contains(key)) return true;
        return binding.GamepadButton is { } pad && _tookPads.Contains(pad);
    }

    /// <summary>Whether that input button presses the focused control now, rather than whatever a shortcut names.</summary>
    public bool PressesFocus(string? button) => Focused is not null && button == DefaultBindings.Submit;

    /// <summary>A destroyed control leaves the focus's memory, so that no scene outlives its load in it.</summary>
    internal void ForgetForGood(Selectable s) => _below.Remove(s);

    public void AddClaim(IInputClaim claim)
    {
        if (!_claims.Contains(claim)) _claims.Add(claim);
    }

    public void RemoveClaim(IInputClaim claim) => _claims.Remove(claim);

    private void Navigate(InputState input, bool editing)
    {
        _tookKeys.Clear();
        _tookPads.Clear();
        CollectFocusable();
        var gui = _runtime.Gui;
        bool guiScope = _focusable.Count == 0 && gui.ButtonCount > 0;
        gui.Navigating = guiScope;
        FocusOffered = _focusable.Count > 0 || guiScope;
        BackPressed = input.GetButtonDown(DefaultBindings.Cancel) || (FocusOffered && !editing && input.GetButtonDown(DefaultBindings.Back));

        if (_focusable.Count == 0)
        {
            // A window over everything that moves no retained focus (its own, or none) may close again.
            Remember();
            Focused = null;
        }
        else
        {
            if (Focused is null || !_focusable.Contains(Focused)) Refocus();
            else if (!_moved && MainAction() is { } main) Focused = main;
            if (input.PointerDelta != Vector2.Zero && _hovered is not null && _focusable.Contains(_hovered))
            {
                _moved |= Focused != _hovered;
                Focused = _hovered;
            }
        }

        int stick = StickStep(input);
        // Tab is no text: it leaves the field and moves on.
        if (editing && FocusedInputField is not null && Pressed(input, DefaultBindings.NavigateNext))
        {
            _tookKeys.Clear();
            _tookPads.Clear();
            EndEdit();
            editing = false;
        }
        if (!FocusOffered || editing) return;
        bool besidePlay = Focused is { BesidePlay: true };
        int step = Step(input, besidePlay ? 0 : stick, besidePlay);
        if (_focusable.Count > 0)
        {
            if (step != 0)
            {
                Focused = _focusable[Wrap(_focusable.IndexOf(Focused!) + step, _focusable.Count)];
                _moved = true;
            }
            else if (Pressed(input, DefaultBindings.Submit, claimable: false, besidePlay)) Click(Focused!.GameObject);
        }
        else if (step != 0) gui.MoveFocus(step);
        else if (Pressed(input, DefaultBindings.Submit, claimable: false)) gui.PressFocused();
    }

    /// <summary>
    /// The focus left the controls that can take it: back where it was in the window now on top, if
    /// it was there before, else on this window's main action, else on its first control.
    /// </summary>
    private void Refocus()
    {
        Remember();
        for (int i = _below.Count - 1; i >= 0; i--)
        {
            if (!_focusable.Contains(_below[i])) continue;
            Focused = _below[i];
            _below.RemoveRange(i, _below.Count - i);
            // The player put it there.
            _moved = true;
            return;
        }
        Focused = MainAction() ?? _focusable[0];
        _moved = false;
    }

    private Selectable? MainAction()
    {
        Selectable? main = null;
        foreach (var s in _focusable)
            if (s.MainAction > 0 && (main is null || s.MainAction < main.MainAction)) main = s;
        return main;
    }

    private void Remember()
    {
        if (Focused is null) return;
        if (_below.Count == BelowDepth) _below.RemoveAt(0);
        _below.Add(Focused);
    }

    /// <summary>+1 forward, -1 back: Tab (Shift+Tab back), Down and Right forward, Up and Left back, from the keys, the pad and the stick.</summary>
    private int Step(InputState input, int stick, bool besidePlay)
    {
        if (Pressed(input, DefaultBindings.NavigateNext)) return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
        if (Pressed(input, DefaultBindings.NavigateDown, besidePlay: besidePlay) || Pressed(input, DefaultBindings.NavigateRight, besidePlay: besidePlay)) return 1;
        if (Pressed(input, DefaultBindings.NavigateUp, besidePlay: besidePlay) || Pressed(input, DefaultBindings.NavigateLeft, besidePlay: besidePlay)) return -1;
        return stick;
    }

    /// <summary>
    /// A binding's press this frame; a key it takes is remembered for <see cref="TookKey"/>. Moves leave
    /// out keys a shortcut claims; pressing the focused control claims its keys from every shortcut.
    /// Beside play, what also plays is left out.
    /// </summary>
    private bool Pressed(InputState input, string name, bool claimable = true, bool besidePlay = false)
    {
        if (input.Binding(name) is not { } binding) return false;
        foreach (var key in binding.Positive)
        {
            if (!input.GetKeyDown(key) || (claimable && Claimed(key)) || (besidePlay && Plays(input, key))) continue;
            _tookKeys.Add(key);
            return true;
        }
        if (binding.GamepadButton is not { } pad || !input.GetGamepadButtonDown(pad)) return false;
        if ((claimable && Claimed(pad)) || (besidePlay && input.Binding(DefaultBindings.Jump)?.GamepadButton == pad)) return false;
        _tookPads.Add(pad);
        return true;
    }

    /// <summary>Whether the key walks, turns or jumps.</summary>
    private static bool Plays(InputState input, Key key) =>
        In(input.Binding(DefaultBindings.Horizontal), key) || In(input.Binding(DefaultBindings.Vertical), key) || In(input.Binding(DefaultBindings.Jump), key);

    private static bool In(InputBinding? binding, Key key) =>
        binding is not null && (Array.IndexOf(binding.Positive, key) >= 0 || Array.IndexOf(binding.Negative, key) >= 0);

    private bool Claimed(Key key)
    {
        foreach (var claim in _claims)
            if (claim.Claims(key)) return true;
        return false;
    }

    private bool Claimed(PadButton button)
    {
        foreach (var claim in _claims)
            if (claim.Claims(button)) return true;
        return false;
    }

    /// <summary>The left stick pushed past half way steps once per push: down or right forward, up or left back.</summary>
    private int StickStep(InputState input)
    {
        int x = Push(Axis(input, DefaultBindings.Horizontal));
        int y = -Push(Axis(input, DefaultBindings.Vertical));
        int step = y != _stickY && y != 0 ? y : x != _stickX && x != 0 ? x : 0;
        _stickX = x;
        _stickY = y;
        return step;
    }

    private static float Axis(InputState input, string name) => input.Binding(name)?.GamepadAxis is { } axis ? input.GetGamepadAxis(axis) : 0f;

    private static int Push(float axis) => axis > StickPush ? 1 : axis < -StickPush ? -1 : 0;

    private static int Wrap(int i, int count) => ((i % count) + count) % count;

    private void CollectFocusable()
    {
        _focusable.Clear();
        for (int i = 0; i < _hits.Count; i++)
        {
            var s = _hits[i].Handler;
            if (s is null || !s.Navigable || _focusable.Contains(s) || !s.IsInteractable() || OutsideModal(s.GameObject)) continue;
            if (s.GetComponent<RectTransform>() is not { } rect) continue;
            int top = Pick(rect.ScreenRect.Center);
            if (top >= 0 && _hits[top].Handler == s) _focusable.Add(s);
        }
        // Insertion sort: stable, allocation-free, and a window has a handful of controls.
        for (int i = 1; i < _focusable.Count; i++)
        {
            var c = _focusable[i];
            int j = i - 1;
            for (; j >= 0 && ReadsAfter(_focusable[j], c); j--) _focusable[j + 1] = _focusable[j];
            _focusable[j + 1] = c;
        }
    }

    /// <summary>
    /// Whether <paramref name="a"/> comes after <paramref name="b"/>: by group, then on one row (centres
    /// closer than half the lower one's height) by x, else by y.
    /// </summary>
    private static bool ReadsAfter(Selectable a, Selectable b)
    {
        if (a.NavigationGroup != b.NavigationGroup) return a.NavigationGroup > b.NavigationGroup;
        var ra = a.GetComponent<RectTransform>()!.ScreenRect;
        var rb = b.GetComponent<RectTransform>()!.ScreenRect;
        float dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) < MathF.Min(ra.Height, rb.Height) * 0.5f) return ra.Center.X > rb.Center.X;
        return dy > 0f;
    }
}
