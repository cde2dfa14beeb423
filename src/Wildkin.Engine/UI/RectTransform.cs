using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle (the nearest ancestor with a
/// RectTransform, else the canvas on its own object, else the screen).
/// <para>
/// Canvas units are y-up with the origin at the canvas's bottom-left corner, as HUD layouts are
/// drawn up; <see cref="ScreenRect"/> is in pixels, y down, like every other screen position.
/// Anchors are fractions of the parent's rectangle; the pivot is a fraction of this one.
/// </para>
/// <para>
/// The object's transform acts on top of the anchored layout: its local position (x, y) nudges the
/// element in canvas units and its local scale (x, y) scales it and its children about its pivot.
/// Rotation is ignored. Layout is computed on first use in a frame and cached for the rest of it;
/// a change of a layout property or of the screen size recomputes it at once, a change of the
/// transform at the next frame or the next draw list.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    private long _cachedFrame = -1;
    private int _cachedVersion = -1;
    // The rectangle in the parent's frame, and the map from this element's frame (the parent's,
    // scaled about the pivot) to canvas units.
    private Rect _local;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    // The same for the children, which a content fit may scale down about this rectangle's centre.
    private Rect _childArea;
    private Vector2 _childOffset;
    private Vector2 _childScale = Vector2.One;
    private Vector2 _fitContent;
    private Canvas? _canvas;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }

    /// <summary>Where the pivot sits relative to the point the anchors give, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>
    /// The size of the content laid out in the middle of this rectangle (zero: none). Where the
    /// rectangle is smaller, its children are scaled down about its centre until that content fits,
    /// which keeps a window whole on a screen too small for it at the chosen interface size.
    /// </summary>
    public Vector2 FitContent { get => _fitContent; set { _fitContent = value; Changed(); } }

    /// <summary>Both anchors at one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        _anchorMin = _anchorMax = anchor;
        Changed();
    }

    /// <summary>Anchors at the parent's corners, inset by the given margins (left, bottom, right, top) for the current pivot.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
        Changed();
    }

    /// <summary>The root canvas this element belongs to, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get { Refresh(); return _canvas; }
    }

    /// <summary>The rectangle in canvas units, y up, origin at the canvas's bottom-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            Refresh();
            return Map(_local);
        }
    }

    /// <summary>The rectangle in screen pixels, y down, origin at the screen's top-left corner.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = CanvasRect;
            float f = _canvas is null ? 1f : _canvas.ScaleFactor;
            return new Rect(r.X * f, Runtime.Screen.Height - r.YMax * f, r.Width * f, r.Height * f);
        }
    }

    /// <summary>Screen pixels per local unit, vertically: what text sizes scale by.</summary>
    public float PixelScale
    {
        get
        {
            Refresh();
            return MathF.Abs(_scale.Y) * (_canvas is null ? 1f : _canvas.ScaleFactor);
        }
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    private void Changed() => Runtime.Ui.InvalidateLayout();

    private Rect Map(Rect r)
    {
        Vector2 a = _offset + _scale * r.Position;
        Vector2 b = _offset + _scale * (r.Position + r.Size);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Refresh()
    {
        long frame = Runtime.Time.FrameCount;
        int version = Runtime.Ui.LayoutVersion;
        if (_cachedFrame == frame && _cachedVersion == version) return;
        _cachedFrame = frame;
        _cachedVersion = version;

        var parent = FindParent();
        if (parent is null)
        {
            // A root fills its canvas (or the screen); an overlay canvas ignores its own transform.
            _canvas = GetComponent<Canvas>();
            var screen = Runtime.Screen;
            float f = _canvas is null ? 1f : _canvas.ScaleFactor;
            _local = new Rect(0f, 0f, screen.Width / f, screen.Height / f);
            _offset = Vector2.Zero;
            _scale = Vector2.One;
            FitChildren();
            return;
        }

        parent.Refresh();
        _canvas = parent._canvas;
        Rect area = parent._childArea;
        Vector2 min = area.Position + _anchorMin * area.Size;
        Vector2 max = area.Position + _anchorMax * area.Size;
        Vector2 size = max - min + _sizeDelta;
        var nudge = Transform.LocalPosition;
        Vector2 pivotPoint = min + (max - min) * _pivot + _anchoredPosition + new Vector2(nudge.X, nudge.Y);
        Vector2 corner = pivotPoint - size * _pivot;
        _local = new Rect(corner.X, corner.Y, size.X, size.Y);

        // This element's frame is its parent's, scaled about the pivot.
        var localScale = Transform.LocalScale;
        var s = new Vector2(localScale.X, localScale.Y);
        _scale = parent._childScale * s;
        _offset = parent._childOffset + parent._childScale * (pivotPoint - s * pivotPoint);
        FitChildren();
    }

    private void FitChildren()
    {
        float f = 1f;
        if (_fitContent.X > 0f && _fitContent.Y > 0f)
            f = MathF.Min(1f, MathF.Min(_local.Width / _fitContent.X, _local.Height / _fitContent.Y));
        if (f >= 1f || f <= 0f)
        {
            _childArea = _local;
            _childOffset = _offset;
            _childScale = _scale;
            return;
        }
        // The children's frame maps onto this one scaled by f about the centre, so their area is this
        // rectangle grown by 1/f: anchors at its edges still land on this rectangle's edges.
        Vector2 centre = _local.Position + _local.Size * 0.5f;
        Vector2 size = _local.Size / f;
        _childArea = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
        _childScale = _scale * f;
        _childOffset = _offset + _scale * (centre - f * centre);
    }

    private RectTransform? FindParent()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>() ?? t.GameObject.GetComponent<Canvas>()?.RectTransform;
            if (rt is not null) return rt;
        }
        return null;
    }
}
