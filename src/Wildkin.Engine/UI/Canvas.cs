using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

/// <summary>
/// The root of a screen-space overlay UI. Its contents are laid out in canvas units on a
/// <see cref="ReferenceResolution"/> layout and scaled to the screen by <see cref="ScaleFactor"/>.
/// Root canvases draw in <see cref="SortOrder"/> (higher on top); a canvas under another canvas draws
/// inline with its parent, and disabling it hides its contents.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(Platform.Screen.ReferenceWidth, Platform.Screen.ReferenceHeight);
    private float _match = 0.5f;
    private RectTransform? _rectTransform;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = Vector2.Max(value, Vector2.One); Runtime.Ui.InvalidateLayout(); }
    }

    /// <summary>0 follows the screen's width, 1 its height; values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Numerics.MathX.Clamp01(value); Runtime.Ui.InvalidateLayout(); }
    }

    /// <summary>
    /// Screen pixels per canvas unit. The blend is taken on a log scale so that a screen twice as wide
    /// and half as tall as the reference keeps a factor of 1 at the default match of 0.5.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            float logWidth = MathF.Log2(screen.Width / _referenceResolution.X);
            float logHeight = MathF.Log2(screen.Height / _referenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        }
    }

    /// <summary>The canvas's own rectangle, which always covers the screen.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnEnable() => Runtime.Ui.Register(this);
    protected override void OnDisable() => Runtime.Ui.Unregister(this);
}
