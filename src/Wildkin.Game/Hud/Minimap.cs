using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.State;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Hud;

/// <summary>
/// The minimap: an orthographic camera hovering over the selected animal, turning with its heading,
/// drawn into a square in the top-right corner with a frame and plus and minus zoom buttons in
/// it. The zoom, the camera's orthographic half-height, moves in steps of 2 m between
/// <see cref="minSize"/> and <see cref="maxSize"/>: from the buttons, the keyboard's + and −, and
/// the mouse wheel over the map. While its canvas is off the map is neither drawn nor framed. The
/// map turns with the animal, so its "N" rides the frame's ring to wherever north lies; ring and
/// mark stay inside the map's square, clear of the HUD's corner buttons above it, and what the map
/// marks is drawn only inside the ring's disc.
/// </summary>
public sealed class Minimap : Component
{
    public const float ZoomStep = 2f;
    /// <summary>The disc inside the frame's ring, as a share of the square's half side.</summary>
    public const float DiscRadius = 0.8f;
    /// <summary>Where the "N" sits: the middle of the ring, as a share of the square's half side.</summary>
    public const float RingRadius = 0.875f;
    /// <summary>The "N" mark's size, as a share of the square's side.</summary>
    public const float NorthSize = 0.1f;
    public const string North = "N";
    // Light, so the renderer outlines it: the mark then reads on the ring and on the map alike.
    private static readonly Color NorthColour = new(1f, 0.97f, 0.9f);
    /// <summary>The zoom buttons' size, as a share of the square's side.</summary>
    public const float ZoomButtonSize = 0.12f;
    /// <summary>How far below the screen's top the HUD's corner buttons reach with their key caps, in canvas units.</summary>
    public const float CornerButtonsDepth = 94f;
    /// <summary>Where the camera hovers in the followed animal's own frame: high above and half a metre behind.</summary>
    public static readonly Vector3 Hover = new(0f, 30f, -0.5f);

    public Camera cam = null!;
    /// <summary>One follow target per selectable character, in character order.</summary>
    public List<Transform> targets = [];
    public Transform? target;
    /// <summary>Follow stiffness, per second.</summary>
    public float damping = 20f;
    public string minimapFrame = "";
    public string plusButton = "";
    public string minusButton = "";
    /// <summary>The plane under the camera, scaled with the zoom.</summary>
    public Transform depthPlane = null!;
    public Transform? playerCircle;
    public int minSize;
    public int maxSize;
    public QuestManager? questM;
    /// <summary>The minimap canvas; panels that must not be covered switch it off.</summary>
    public Canvas? mapCanvas;

    private GuiStyle? _northStyle;

    private float Size
    {
        get => cam.OrthographicSize;
        set => cam.OrthographicSize = value;
    }

    private bool Shown => mapCanvas is null || mapCanvas.IsActiveAndEnabled;

    protected override void Start()
    {
        cam = GetComponent<Camera>()!;
        Size = (minSize + maxSize) / 2;
        target = targets[Session.Character];
        questM = FindObjectOfType<QuestManager>();
    }

    public void ZoomIn()
    {
        if (Size > minSize) Size -= ZoomStep;
    }

    public void ZoomOut()
    {
        if (Size < maxSize) Size += ZoomStep;
    }

    /// <summary>
    /// The map's square in screen pixels, origin at the bottom-left: right and top margins from the
    /// height, and never higher than the HUD's corner buttons reach with their key caps, whatever the
    /// HUD's scale (<paramref name="uiScale"/>, screen pixels per canvas unit; 0 without a HUD) on a wide screen.
    /// </summary>
    public static Rect Viewport(float width, float height, float uiScale = 0f)
    {
        float side = 0.175f * width;
        float top = MathF.Max(0.13f * height, CornerButtonsDepth * uiScale);
        return new Rect(0.825f * width - 0.015f * height, height - side - top, side, side);
    }

    protected override void Update()
    {
        cam.Enabled = Shown;
        if (questM is not null && questM.death) return;
        cam.PixelRect = Viewport(Runtime.Screen.Width, Runtime.Screen.Height, mapCanvas?.ScaleFactor ?? 0f);
        float s = Size;
        depthPlane.LocalScale = new Vector3(s);
        if (playerCircle is not null) playerCircle.LocalScale = new Vector3(s / 1.5f, s / 2.25f, s / 1.5f);
        if (target is null) return;

        var goal = target.TransformPoint(Hover);
        var position = Transform.Position;
        position += (goal - position) * MathX.Clamp01(Time.DeltaTime * damping);
        Transform.SetPositionAndRotation(position, Rotation.LookRotation(target.Position - position, target.Up));
        ZoomFromDesk();
    }

    // The desktop's ways to the same steps as the buttons.
    private void ZoomFromDesk()
    {
        if (!Shown) return;
        if (Input.GetKeyDown(Key.Equal) || Input.GetKeyDown(Key.KeypadAdd)) ZoomIn();
        if (Input.GetKeyDown(Key.Minus) || Input.GetKeyDown(Key.KeypadSubtract)) ZoomOut();
        float wheel = Input.Scroll;
        if (wheel == 0f || !ScreenRect().Contains(Input.PointerPosition)) return;
        if (wheel > 0f) ZoomIn();
        else ZoomOut();
    }

    /// <summary>
    /// The zoom buttons in the square of that side (origin at its top-left, y down): "+" and "−" in
    /// its lower corners, outside the ring, so the "N" riding the ring never covers them.
    /// </summary>
    public static (Rect Plus, Rect Minus) ZoomButtons(float side)
    {
        float size = ZoomButtonSize * side, margin = 0.01f * side, low = side - size - margin;
        return (new Rect(low, low, size, size), new Rect(margin, low, size, size));
    }

    /// <summary>
    /// Whether a marker that far from the map's centre (metres, in the map's plane) and that big
    /// (half its side, metres) lies wholly inside the frame's disc under a zoom of <paramref name="size"/>.
    /// </summary>
    public static bool OnDisc(Vector2 offset, float half, float size) => offset.Length() + half <= DiscRadius * size;

    /// <summary>
    /// The "N" mark in the square of that side (origin at its top-left, y down): on the ring, towards
    /// the world's north (+z) as a map camera with these right and up axes shows it.
    /// </summary>
    public static Rect NorthMark(float side, Vector3 right, Vector3 up)
    {
        var north = new Vector2(right.Z, up.Z);
        north = north.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(north);
        float half = side / 2f, mark = NorthSize * side;
        var at = new Vector2(half + north.X * RingRadius * half, half - north.Y * RingRadius * half);
        return new Rect(at.X - mark / 2f, at.Y - mark / 2f, mark, mark);
    }

    // Built again only when the map's size changes, so the pass makes no garbage.
    private GuiStyle NorthStyle(float mark)
    {
        int font = (int)MathF.Round(mark * 0.85f);
        if (_northStyle?.FontSize != font)
            _northStyle = GuiStyle.Label with { FontSize = font, Bold = true, Alignment = TextAlignment.MiddleCenter, TextColor = NorthColour, WordWrap = false };
        return _northStyle;
    }

    /// <summary>The map's square in GUI coordinates, origin at the top-left.</summary>
    private Rect ScreenRect()
    {
        var r = cam.PixelRect;
        return new Rect(r.X, Runtime.Screen.Height - r.Y - r.Height, r.Width, r.Height);
    }

    protected override void OnGUI()
    {
        if (!Shown) return;
        var gui = Runtime.Gui;
        var area = ScreenRect();
        gui.DrawTexture(area, minimapFrame);
        gui.BeginArea(area);
        float w = area.Width, h = area.Height;
        var (plus, minus) = ZoomButtons(w);
        var north = NorthMark(w, Transform.Right, Transform.Up);
        gui.Label(north, North, NorthStyle(north.Height));
        gui.DrawTexture(plus, plusButton);
        gui.DrawTexture(minus, minusButton);
        var e = gui.Current;
        if (e.Type == InputEventType.MouseUp && e.Button == PointerButton.Left)
        {
            if (plus.Contains(e.Position) && Size > minSize) Size -= ZoomStep;
            else if (minus.Contains(e.Position) && Size < maxSize) Size += ZoomStep;
        }
        gui.EndArea();
    }
}
