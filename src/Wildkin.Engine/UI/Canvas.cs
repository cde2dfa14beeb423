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

    /// <summary>Screen pixels per canvas unit, with the runtime's interface scale; see <see cref="UiSystem.ScaleFor"/>.</summary>
    public float ScaleFactor => Runtime.Ui.ScaleFor(_referenceResolution, _match);

    /// <summary>The canvas's own rectangle, which always covers the screen.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnEnable() => Runtime.Ui.Register(this);
    protected override void OnDisable() => Runtime.Ui.Unregister(this);
}
