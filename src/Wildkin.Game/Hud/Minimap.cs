using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.State;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Hud;

/// <summary>
/// The minimap: an orthographic camera hovering over the selected animal, turning with its heading,
/// drawn into a square in the top-right corner with a frame and plus and minus zoom buttons over
/// it. The zoom, the camera's orthographic half-height, moves in steps of 2 m between
/// <see cref="minSize"/> and <see cref="maxSize"/>: from the buttons, the keyboard's + and −, and
/// the mouse wheel over the map. While its canvas is off the map is neither drawn nor framed.
/// </summary>
public sealed class Minimap : Component
{
    public const float ZoomStep = 2f;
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

    /// <summary>The map's square in screen pixels, origin at the bottom-left: right and top margins from the height.</summary>
    public static Rect Viewport(float width, float height)
    {
        float side = 0.175f * width;
        return new Rect(0.825f * width - 0.015f * height, height - side - 0.13f * height, side, side);
    }

    protected override void Update()
    {
        cam.Enabled = Shown;
        if (questM is not null && questM.death) return;
        cam.PixelRect = Viewport(Runtime.Screen.Width, Runtime.Screen.Height);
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
        var plus = new Rect(0.825f * w, 0.65f * h, 0.15f * w, 0.15f * w);
        var minus = new Rect(0.675f * w, 0.825f * h, 0.15f * w, 0.15f * w);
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
