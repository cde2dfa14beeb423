using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.UI;

/// <summary>
/// The retained UI of one runtime: the enabled canvases, the pointer's hits on them, the text focus
/// and the keyboard and pad focus. At the start of each frame it picks the topmost graphic under the
/// pointer and dispatches clicks: a press and a release of the primary button on the same control
/// click it; then it moves or presses the focus.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<UiDrawItem> _hits = new();
    private int _layoutVersion;
    private int _screenWidth, _screenHeight;
    private Selectable? _hovered;
    private Selectable? _pressed;
    private float _interfaceScale = 1f;
    private Vector2 _roomNeeded = new(Platform.Screen.ReferenceWidth, Platform.Screen.ReferenceHeight);

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Whether the pointer was over a UI graphic that catches it, as of the start of this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The text field taking the keyboard, if any; the game may ignore key shortcuts meanwhile.</summary>
    public InputField? FocusedInputField { get; private set; }

    /// <summary>
    /// A window that holds the controls while it is shown: the pointer, keys and automation click
    /// nothing outside it. An immediate-mode window may name its component's object, which has no
    /// controls, to hold them all. The game may ignore its own key shortcuts meanwhile.
    /// </summary>
    public GameObject? Modal { get; set; }

    /// <summary>Whether <see cref="Modal"/> is set and shown.</summary>
    public bool ModalShown => Modal is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>
    /// How much larger than designed the player wants every canvas drawn: 1 as designed, 2 twice as
    /// large. Growth stops where a canvas would leave less than <see cref="RoomNeeded"/> units of room,
    /// so that a layout built for that room still fits; shrinking always applies.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set { _interfaceScale = MathF.Max(0.1f, value); InvalidateLayout(); }
    }

    /// <summary>The least room, in canvas units, the layouts are built to fit in.</summary>
    public Vector2 RoomNeeded
    {
        get => _roomNeeded;
        set { _roomNeeded = Vector2.Max(value, Vector2.One); InvalidateLayout(); }
    }

    /// <summary>
    /// Screen pixels per canvas unit for a layout drawn up on <paramref name="reference"/>:
    /// the screen's fit to it (<paramref name="match"/> 0 follows the width, 1 the height, blended on a
    /// log scale so that a screen twice as wide and half as tall keeps a factor of 1 at 0.5), times the
    /// interface scale as far as <see cref="RoomNeeded"/> allows.
    /// </summary>
    public float ScaleFor(Vector2 reference, float match)
    {
        var screen = _runtime.Screen;
        float fit = Fit(screen.Width, screen.Height, reference, match);
        if (_interfaceScale <= 1f) return fit * _interfaceScale;
        float room = MathF.Min(screen.Width / (fit * _roomNeeded.X), screen.Height / (fit * _roomNeeded.Y));
        return fit * MathF.Min(_interfaceScale, MathF.Max(1f, room));
    }

    /// <summary>Screen pixels per unit of a layout drawn up on <paramref name="reference"/>, before any interface scale.</summary>
    public static float Fit(float width, float height, Vector2 reference, float match)
    {
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>The enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Bumped by every layout change and screen resize; cached rectangles compare against it.</summary>
    internal int LayoutVersion
    {
        get
        {
            var screen = _runtime.Screen;
            if (screen.Width != _screenWidth || screen.Height != _screenHeight)
            {
                _screenWidth = screen.Width;
                _screenHeight = screen.Height;
                _layoutVersion++;
            }
            return _layoutVersion;
        }
    }

    internal void InvalidateLayout() => _layoutVersion++;

    internal void Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        InvalidateLayout();
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        InvalidateLayout();
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every graphic of every active canvas in draw
    /// order: canvases by sort order (equal orders in the order they were enabled), then parents before
    /// children and earlier siblings before later ones. Reusing the list keeps this allocation-free.
    /// Layout is redone first, so that transforms moved during the frame are drawn where they are now.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        InvalidateLayout();
        Build(into);
    }

    /// <summary>The topmost graphic that catches the pointer at that screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Build(_hits);
        int i = Pick(screenPoint);
        return i < 0 ? null : _hits[i].Graphic;
    }

    /// <summary>Whether <see cref="Click"/> would click the control now: shown, interactable, and not behind an open modal window.</summary>
    public bool CanClick(GameObject target) =>
        target.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable() && InEnabledCanvas(target) && !OutsideModal(target);

    /// <summary>
    /// Clicks the control on that object as the pointer would, for automation and tests. Returns false
    /// (and does nothing) unless the object has a selectable that is interactable and shown.
    /// </summary>
    public bool Click(GameObject target)
    {
        if (!CanClick(target)) return false;
        var selectable = target.GetComponent<Selectable>()!;
        if (FocusedInputField is not null && FocusedInputField != selectable) EndEdit();
        selectable.Click();
        return true;
    }

    /// <summary>A click of the pointer takes the keyboard focus along, as on any desktop; a shortcut's click leaves it.</summary>
    private void Press(Selectable selectable)
    {
        if (selectable.Navigable) Focused = selectable;
        selectable.Click();
    }

    private bool OutsideModal(GameObject target) => ModalShown && !target.Transform.IsChildOf(Modal!.Transform);

    internal SelectableState StateOf(Selectable s)
    {
        if (!s.IsInteractable()) return SelectableState.Disabled;
        if (_pressed == s) return _hovered == s ? SelectableState.Pressed : SelectableState.Normal;
        return _hovered == s ? SelectableState.Highlighted : SelectableState.Normal;
    }

    internal void ProcessInput()
    {
        var input = _runtime.Input;
        Build(_hits);
        int hit = Pick(input.PointerPosition);
        IsPointerOverUi = hit >= 0;
        var target = hit >= 0 ? _hits[hit].Handler : null;
        _hovered = target is not null && target.IsInteractable() ? target : null;

        if (input.GetPointerButtonDown(PointerButton.Left))
        {
            // A non-interactable control is remembered too, so that it swallows the click.
            _pressed = target;
            if (FocusedInputField is not null && target != FocusedInputField) EndEdit();
        }
        if (input.GetPointerButtonUp(PointerButton.Left))
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is not null && pressed == target && pressed.IsInteractable() && !OutsideModal(pressed.GameObject)) Press(pressed);
        }

        var focused = FocusedInputField;
        if (focused is not null)
        {
            if (focused.IsInteractable()) focused.Edit(input);
            else FocusedInputField = null;
        }
        // The keys of a frame that began in a text field were the field's, Enter that ended the edit too.
        Navigate(input, editing: focused is not null);
    }

    internal void Focus(InputField field)
    {
        if (FocusedInputField == field) return;
        EndEdit();
        FocusedInputField = field;
        field.OnFocused();
    }

    internal void EndEdit()
    {
        var field = FocusedInputField;
        if (field is null) return;
        FocusedInputField = null;
        field.OnEndEdit.Invoke(field.Text);
    }

    /// <summary>Drops every reference to a control that went away; a field losing focus this way reports no end of edit.</summary>
    internal void Forget(Selectable s)
    {
        if (_hovered == s) _hovered = null;
        if (_pressed == s) _pressed = null;
        if (FocusedInputField == s) FocusedInputField = null;
        if (Focused == s) Focused = null;
    }

    private void Build(List<UiDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in _sorted) Walk(canvas.GameObject, 1f, true, null, into);
    }

    private int Pick(Vector2 point)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            var item = _hits[i];
            if (item.Blocks && item.ScreenRect.Contains(point)) return i;
        }
        return -1;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
            if (!IsNested(canvas)) _sorted.Add(canvas);
        // Insertion sort: stable, allocation-free, and there are only a handful of canvases.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            int j = i - 1;
            for (; j >= 0 && _sorted[j].SortOrder > c.SortOrder; j--) _sorted[j + 1] = _sorted[j];
            _sorted[j + 1] = c;
        }
    }

    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    private static bool InEnabledCanvas(GameObject obj)
    {
        bool inCanvas = false;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is null) continue;
            if (!canvas.Enabled) return false;
            inCanvas = true;
        }
        return inCanvas;
    }

    private void Walk(GameObject obj, float alpha, bool blocks, Selectable? handler, List<UiDrawItem> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Selectable { Enabled: true } selectable:
                    handler = selectable;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic) continue;
            var rect = graphic.RectTransform;
            var state = handler is not null && handler.TargetGraphic == graphic ? StateOf(handler) : SelectableState.Normal;
            var color = graphic.Color;
            into.Add(new UiDrawItem(graphic, rect.ScreenRect, color with { A = color.A * alpha }, rect.PixelScale, state)
            {
                Blocks = blocks && graphic.RaycastTarget,
                Handler = handler,
            });
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, alpha, blocks, handler, into);
    }
}
