using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Options;

/// <summary>
/// The options window, over the main menu or the pause window: four pages (sound, picture,
/// controls, play) whose every change goes to <see cref="GameOptions"/> at once. The pointer clicks its
/// controls; the arrow keys or the gamepad's pad and stick move a focus over its lines, Enter or
/// the south button confirms, and Escape or the east button backs out. While it is open it holds
/// the keys, so the scene behind answers none of them.
/// </summary>
public sealed partial class OptionsWindow : Component
{
    public const int SoundPage = 0, PicturePage = 1, ControlsPage = 2, PlayPage = 3;
    private const float StickPush = 0.5f;
    private static readonly Color Chosen = new(1f, 0.78f, 0.35f);
    private static readonly Color Plain = new(1f, 1f, 1f);

    /// <summary>The window's shade; its contents are inside.</summary>
    public GameObject window = null!;
    public List<GameObject> pages = [];
    /// <summary>The page buttons, lit while their page shows.</summary>
    public List<Image> tabs = [];
    /// <summary>The help line, and the prompt while a key is being chosen.</summary>
    public Text status = null!;

    private readonly List<OptionsRow>[] _rows = [[], [], [], []];
    private int _page;
    private int _focus;
    private Vector2Int _stick;
    private GameOptions? _options;

    public GameOptions Options => _options ??= GameOptions.In(Runtime);

    public int Page => _page;

    public bool IsOpen => window.ActiveSelf;

    internal void AddRow(int page, OptionsRow row)
    {
        row.Highlight.SetActive(false);
        _rows[page].Add(row);
    }

    public void Open()
    {
        window.SetActive(true);
        Runtime.Ui.Modal = window;
        ShowPage(SoundPage);
        Refresh();
    }

    public void Close()
    {
        CancelCapture();
        window.SetActive(false);
        Release();
    }

    public void ShowPage(int page)
    {
        CancelCapture();
        _page = page;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
            tabs[i].Color = i == page ? Chosen : Plain;
        }
        Focus(0);
    }

    // Late, so that a key that closes the window is not seen again by the scene behind in the same frame.
    protected override void LateUpdate()
    {
        if (!IsOpen) return;
        if (Capturing || Pending is not null)
        {
            CaptureStep();
            return;
        }
        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(PadButton.East) || Input.GetButtonDown(DefaultBindings.Cancel))
        {
            Close();
            return;
        }
        if (Input.PointerDelta != System.Numerics.Vector2.Zero) FocusUnderPointer();
        var move = Navigation();
        if (move.Y != 0) Focus(Math.Clamp(_focus + move.Y, 0, _rows[_page].Count - 1));
        var row = _rows[_page][_focus];
        if (move.X != 0) row.Step?.Invoke(move.X);
        if (Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(PadButton.South)) row.Activate?.Invoke();
    }

    private void Focus(int row)
    {
        var rows = _rows[_page];
        if (rows.Count == 0) return;
        if (_focus < rows.Count) rows[_focus].Highlight.SetActive(false);
        _focus = row;
        rows[row].Highlight.SetActive(true);
        Runtime.Ui.FocusHighlight = rows[row].Highlight.GetComponent<RectTransform>();
        status.Content = rows[row].Help;
        if (_page == ControlsPage) RefreshControls();
    }

    /// <summary>The pointer moving onto a line takes the focus there, as it does onto any control.</summary>
    private void FocusUnderPointer()
    {
        var rows = _rows[_page];
        for (int i = 0; i < rows.Count; i++)
        {
            if (i == _focus || rows[i].Highlight.GetComponent<RectTransform>() is not { } rect || !rect.ScreenRect.Contains(Input.PointerPosition)) continue;
            Focus(i);
            return;
        }
    }

    /// <summary>The focus's move this frame, y down the page: arrow keys, the pad, or the left stick pushed past half way.</summary>
    private Vector2Int Navigation()
    {
        var stick = new Vector2Int(Push(Input.GetGamepadAxis(PadAxis.LeftX)), -Push(Input.GetGamepadAxis(PadAxis.LeftY)));
        var fresh = new Vector2Int(stick.X != _stick.X ? stick.X : 0, stick.Y != _stick.Y ? stick.Y : 0);
        _stick = stick;
        int x = Pressed(Key.Right, PadButton.Right) - Pressed(Key.Left, PadButton.Left) + fresh.X;
        int y = Pressed(Key.Down, PadButton.Down) - Pressed(Key.Up, PadButton.Up) + fresh.Y;
        return new Vector2Int(Math.Sign(x), Math.Sign(y));
    }

    private int Pressed(Key key, PadButton pad) => Input.GetKeyDown(key) || Input.GetGamepadButtonDown(pad) ? 1 : 0;

    private static int Push(float axis) => axis > StickPush ? 1 : axis < -StickPush ? -1 : 0;

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (Runtime.Ui.Modal == window) Runtime.Ui.Modal = null;
        if (Runtime.Ui.FocusHighlight is { } lit && lit.Transform.IsChildOf(window.Transform)) Runtime.Ui.FocusHighlight = null;
    }

    private readonly record struct Vector2Int(int X, int Y);
}
