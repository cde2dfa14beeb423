using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Gui;

/// <summary>
/// The immediate-mode GUI that components call from their GUI hook. The runtime runs one pass per
/// queued input event and then one drawing pass (<see cref="InputEventType.Repaint"/>); only the
/// drawing pass records <see cref="DrawCommands"/>, which the desktop renderer reads after the frame.
/// <para>
/// Coordinates are GUI units: screen pixels, y down, offset by open areas and mapped to the screen by
/// <see cref="Matrix"/>. Each pass starts with no area, the identity matrix and a white colour.
/// </para>
/// <para>
/// Buttons are told apart by call order within a pass. The first button under a primary-button press
/// becomes the hot control; in the pass of the matching release that button returns true once, when
/// both the press and the release lie inside its rectangle. A button can also be pressed by its label
/// or the name of the operation it calls (<see cref="Activate"/>), as keys and automation do.
/// </para>
/// </summary>
public sealed class ImmediateGui
{
    private readonly List<GuiDrawCommand> _commands = new();
    private Vector2[] _areas = new Vector2[4];
    private int _areaDepth;
    private Vector2 _areaOffset;
    private InputEvent _event;
    private Matrix3x2 _matrix = Matrix3x2.Identity;
    private Matrix3x2 _inverse = Matrix3x2.Identity;
    private int _nextId;
    private int _hotId;
    private Vector2 _pressPosition;
    private bool _eventTaken;
    private string? _activation;
    private int _activationId;
    private Action? _missed;
    private int _buttons;
    private int _focusId;
    private Vector2 _lastRepaintPointer;

    /// <summary>The event of this pass, its position in the current GUI units (relative to the open area).</summary>
    public InputEvent Current => _event with { Position = ToLocal(_event.Position) };

    public bool IsRepaint => _event.Type == InputEventType.Repaint;

    /// <summary>Tints everything drawn after it is set, until the pass ends.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Maps GUI units to screen pixels; for example a scale of screen size over a reference size.</summary>
    public Matrix3x2 Matrix
    {
        get => _matrix;
        set
        {
            _matrix = value;
            if (!Matrix3x2.Invert(value, out _inverse)) _inverse = Matrix3x2.Identity;
        }
    }

    /// <summary>The buttons the last drawing pass drew.</summary>
    public int ButtonCount { get; private set; }

    /// <summary>
    /// Whether the keyboard and pad focus is on the GUI's buttons (the UI system sets it, when no retained
    /// control can take the focus). The focus starts on the first button drawn, moves in call order and
    /// follows the pointer onto a button.
    /// </summary>
    public bool Navigating { get; set; }

    /// <summary>Where the focused button was drawn in the last drawing pass, in screen pixels; null with no focus.</summary>
    public Rect? FocusRect { get; private set; }

    /// <summary>What the last drawing pass drew, in order; the list is reused from frame to frame.</summary>
    public IReadOnlyList<GuiDrawCommand> DrawCommands => _commands;

    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiDrawKind.Label, rect, text, null, style ?? GuiStyle.Label, SelectableState.Normal);

    public void Box(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiDrawKind.Box, rect, text, null, style ?? GuiStyle.Box, SelectableState.Normal);

    public void DrawTexture(Rect rect, string spriteName) =>
        Record(GuiDrawKind.Texture, rect, "", spriteName, GuiStyle.Label, SelectableState.Normal);

    /// <summary>
    /// Draws a button; true exactly once per click on it, in the pass of the release, or in the
    /// activation pass that names its label or <paramref name="operation"/>.
    /// </summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null, string? operation = null)
    {
        int id = ++_nextId;
        bool primary = _event.Button == PointerButton.Left;
        switch (_event.Type)
        {
            case InputEventType.Activate when !_eventTaken && (_activationId == id || _activation == text || (operation is not null && _activation == operation)):
                _eventTaken = true;
                return true;
            case InputEventType.MouseDown when primary && !_eventTaken && rect.Contains(ToLocal(_event.Position)):
                _hotId = id;
                _pressPosition = _event.Position;
                _eventTaken = true;
                return false;
            case InputEventType.MouseUp when primary && !_eventTaken && _hotId == id:
                _eventTaken = true;
                return rect.Contains(ToLocal(_event.Position)) && rect.Contains(ToLocal(_pressPosition));
            case InputEventType.Repaint:
                Record(GuiDrawKind.Button, rect, text, null, style ?? GuiStyle.Button, ButtonState(id, rect));
                TrackFocus(id);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Presses, in the next frame's GUI passes, the first button drawn with that label or operation name,
    /// as a click on it would; <paramref name="missed"/> is called when no button answered.
    /// </summary>
    public void Activate(string name, Action? missed = null)
    {
        _activation = name;
        _missed = missed;
    }

    internal bool ActivationPending => _activation is not null || _activationId > 0;

    /// <summary>Steps the focus by <paramref name="step"/> buttons in call order, round the ends.</summary>
    internal void MoveFocus(int step)
    {
        if (ButtonCount == 0) return;
        int index = Math.Max(_focusId, 1) - 1 + step;
        _focusId = ((index % ButtonCount) + ButtonCount) % ButtonCount + 1;
    }

    /// <summary>Presses the focused button (the first, before the focus was drawn) in this frame's GUI passes, as <see cref="Activate"/> does.</summary>
    internal void PressFocused() => _activationId = Math.Max(_focusId, 1);

    /// <summary>Opens an area: the calls up to the matching <see cref="EndArea"/> are relative to its top-left corner.</summary>
    public void BeginArea(Rect rect)
    {
        if (_areaDepth == _areas.Length) Array.Resize(ref _areas, _areas.Length * 2);
        _areas[_areaDepth++] = _areaOffset;
        _areaOffset += rect.Position;
    }

    public void EndArea()
    {
        if (_areaDepth == 0) throw new InvalidOperationException("EndArea without a matching BeginArea.");
        _areaOffset = _areas[--_areaDepth];
    }

    internal void Begin(InputEvent e)
    {
        _event = e;
        _nextId = 0;
        _areaDepth = 0;
        _areaOffset = Vector2.Zero;
        _eventTaken = false;
        Color = Color.White;
        Matrix = Matrix3x2.Identity;
        if (e.Type == InputEventType.Repaint)
        {
            _commands.Clear();
            _buttons = 0;
            FocusRect = null;
        }
        // A new press starts afresh, even if the release of an earlier one was never seen.
        if (e.Type == InputEventType.MouseDown && e.Button == PointerButton.Left) _hotId = 0;
    }

    internal void End()
    {
        if (_event.Type == InputEventType.MouseUp && _event.Button == PointerButton.Left) _hotId = 0;
        if (_event.Type == InputEventType.Repaint) EndRepaint();
        if (_event.Type != InputEventType.Activate) return;
        var missed = _eventTaken ? null : _missed;
        _activation = null;
        _activationId = 0;
        _missed = null;
        missed?.Invoke();
    }

    // A window that comes up starts on its first button; the pointer moving onto a button takes the focus there.
    private void TrackFocus(int id)
    {
        _buttons++;
        if (!Navigating) return;
        bool moved = _event.Position != _lastRepaintPointer;
        if (_focusId == 0 || (moved && _commands[^1].Rect.Contains(_event.Position))) _focusId = id;
        if (_focusId == id) FocusRect = _commands[^1].Rect;
    }

    private void EndRepaint()
    {
        ButtonCount = _buttons;
        _lastRepaintPointer = _event.Position;
        if (_buttons == 0 || !Navigating) _focusId = 0;
        else if (_focusId > _buttons) _focusId = _buttons;
    }

    private SelectableState ButtonState(int id, Rect rect)
    {
        bool over = rect.Contains(ToLocal(_event.Position));
        if (_hotId == id) return over ? SelectableState.Pressed : SelectableState.Normal;
        return over && _hotId == 0 ? SelectableState.Highlighted : SelectableState.Normal;
    }

    private void Record(GuiDrawKind kind, Rect rect, string text, string? sprite, GuiStyle style, SelectableState state)
    {
        if (_event.Type != InputEventType.Repaint) return;
        Vector2 a = Vector2.Transform(rect.Position + _areaOffset, _matrix);
        Vector2 b = Vector2.Transform(rect.Position + rect.Size + _areaOffset, _matrix);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        float scale = new Vector2(_matrix.M21, _matrix.M22).Length();
        _commands.Add(new GuiDrawCommand(kind, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), text, sprite, Color, style, scale, state));
    }

    private Vector2 ToLocal(Vector2 screen) => Vector2.Transform(screen, _inverse) - _areaOffset;
}
