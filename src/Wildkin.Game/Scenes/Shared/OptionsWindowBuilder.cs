/*
 * Lays out the options window and ties its controls to one OptionsWindow component, which keeps
 * the parts and acts on the changes. Build makes the window, the pages and the tabs, then one
 * method per page adds that page's lines through a shared Lines object. Lines counts the places
 * used on each page and registers a row per line, so the order of the calls is the order down the
 * page. A control and its row's keyboard actions lead to the same component methods. Build ends by
 * taking the controls out of general navigation and hiding the window, which must follow the last
 * line added.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>
/// The options window, on a canvas of its own above every other window of the scene: page buttons
/// at the top, one page at a time below, and the help line at the bottom. Each line of a page has a
/// highlight behind it that the keyboard's focus lights; labels sit left, controls right.
/// </summary>
internal static class OptionsWindowBuilder
{
    public const int SortOrder = 60;
    private const float Width = 1040f, Height = 650f, RowHeight = 34f;
    // The controls page has the most lines: closer together, from a little higher up, with lower controls.
    private const float ControlsSpacing = 27f, ControlsTop = 212f, CompactHeight = 24f;
    // Window x of the labels' left edge and of the controls' first column.
    private const float LabelX = -480f, ControlX = 0f;
    /// <summary>
    /// At 980 the lines leave 30 units free at each side of the 1040-unit window. The controls page
    /// keeps this width and swaps in a lower height.
    /// </summary>
    private static readonly Vector2 RowSize = new(980f, RowHeight - 2f);
    private static readonly Color Glow = new(1f, 0.85f, 0.45f, 0.45f);
    /// <summary>
    /// The position in this array is the page's number: it indexes the captions, the component's
    /// pages and tabs, and the line counters. The page constants of OptionsWindow have to follow
    /// the same order.
    /// </summary>
    private static readonly string[] PageNames = [OptionsNames.SoundPage, OptionsNames.PicturePage, OptionsNames.ControlsPage, OptionsNames.PlayPage];
    private static readonly string[] PageCaptions = ["Sound", "Picture", "Controls", "Play"];
    // The tabs' row, between the title and the close button.
    private const float TabWidth = 160f, TabStep = 170f, TabsX = 10f;

    /// <summary>
    /// Returns the component with its window hidden. The component sits on the canvas's object and
    /// not on the window's, so hiding the window leaves the component's own object active.
    /// </summary>
    public static OptionsWindow Build(Scene scene)
    {
        var canvas = Canvas(scene, "OptionsCanvas", SortOrder);
        var shade = Window(scene, canvas.Transform, OptionsNames.Window, new Vector2(Width, Height));
        var at = shade.Transform;
        var options = canvas.GameObject.AddComponent<OptionsWindow>();
        options.window = shade.GameObject;

        // Each page is as large as the window and centred on it, so a line's position on a page is
        // also its position in the window. The lines below are added into these elements, so they
        // must exist first.
        for (int i = 0; i < PageNames.Length; i++)
            options.pages.Add(Element(scene, at, PageNames[i] + "Lines", Middle, Vector2.Zero, new Vector2(Width, Height)));
        Label(scene, at, "Title", Middle, new Vector2(LabelX + 110f, 285f), new Vector2(240f, 50f), "Options", 38, TextAlignment.MiddleLeft, bold: true);
        for (int i = 0; i < PageNames.Length; i++)
        {
            // A copy for the handler: a for loop has one variable for all its rounds, and without
            // the copy a click on any tab would pass 4, the value after the loop.
            int page = i;
            // The tabs' centres fall at -160, 10, 180 and 350. The last one ends at 430, 18 units
            // before the close button, so a fifth tab would not fit at this step.
            var tab = Button(scene, at, PageNames[i], Middle, new Vector2(TabsX + (i - 1) * TabStep, 285f), new Vector2(TabWidth, 50f), caption: PageCaptions[i]);
            options.tabs.Add((Image)tab.TargetGraphic!);
            Bind(tab, () => options.ShowPage(page));
        }
        var close = Button(scene, at, OptionsNames.CloseOptions, Middle, new Vector2(Width / 2f - 44f, Height / 2f - 44f), new Vector2(56f, 56f), SpriteNames.Close);
        Bind(close, options.Close);
        KeyCapOn(close, ReservedKeys.Back.Key);
        options.status = Label(scene, at, "Help", Middle, new Vector2(-110f, -Height / 2f + 32f), new Vector2(780f, 52f), "", 20, TextAlignment.MiddleLeft);
        options.status.WordWrap = true;

        var lines = new Lines(scene, options);
        // Runs before the other lines so that the tabs' row is the first one registered on each
        // page. It uses up no place in the line count.
        for (int i = 0; i < PageNames.Length; i++) lines.PageButtons(i);
        SoundLines(lines);
        PictureLines(lines);
        ControlLines(lines);
        PlayLines(lines);
        // The window moves its own focus over its lines, whose left and right change values.
        var controls = new List<Selectable>();
        // Inactive objects are included because the swap and keep buttons are already switched off
        // by now. A control added after this scan would stay navigable and compete with the
        // window's own focus.
        shade.GameObject.GetComponentsInChildren(controls, includeInactive: true);
        foreach (var control in controls) control.Navigable = false;
        shade.GameObject.SetActive(false);
        return options;
    }

    /// <summary>
    /// The three volumes are known by number: master 0, music 1, effects 2. The arrays, the
    /// component's lists of bars and values, and the number given to StepVolume and PointVolume all
    /// depend on that order.
    /// </summary>
    private static void SoundLines(Lines lines)
    {
        var window = lines.Window;
        string[] names = [OptionKeys.MasterVolume.Name, OptionKeys.MusicVolume.Name, OptionKeys.EffectsVolume.Name];
        string[] labels = ["Master volume", "Music volume", "Effects volume"];
        string[] helps = [OptionKeys.MasterVolume.Description, OptionKeys.MusicVolume.Description, OptionKeys.EffectsVolume.Description];
        for (int i = 0; i < names.Length; i++)
        {
            // Copied so that each line's handlers keep their own number and do not share the
            // loop's last value.
            int which = i;
            var row = lines.Next(OptionsWindow.SoundPage, labels[i], steps => window.StepVolume(which, steps), null, helps[i] + " Left and right change it.");
            // From the line's middle, the minus button spans -20 to 20, the bar 40 to 340, the
            // plus button 350 to 390, and the value is centred at 450.
            var down = Button(lines.Scene, row, names[i] + OptionsNames.Down, Middle, new Vector2(ControlX, 0f), new Vector2(40f, 30f), SpriteNames.Minus);
            // A bar hangs from its line's top-left corner.
            var bar = Bar(lines.Scene, row, names[i] + OptionsNames.Bar, new Vector2(RowSize.X / 2f + ControlX + 40f, -3f), new Vector2(300f, 26f), new Color(0.35f, 0.7f, 0.3f));
            // The button goes on the bar's parent, which keeps its full length whatever the
            // volume, so the unfilled part can be clicked as well. The bar itself takes no pointer
            // hits, which would otherwise keep the press from the parent.
            var face = bar.Transform.Parent!.GameObject.AddComponent<Button>();
            face.TargetGraphic = (Graphic)bar.Transform.Parent!.GameObject.GetComponent<Image>()!;
            bar.RaycastTarget = false;
            var up = Button(lines.Scene, row, names[i] + OptionsNames.Up, Middle, new Vector2(ControlX + 370f, 0f), new Vector2(40f, 30f), SpriteNames.Plus);
            window.volumeBars.Add(bar);
            window.volumeValues.Add(Label(lines.Scene, row, names[i] + "Value", Middle, new Vector2(ControlX + 450f, 0f), new Vector2(100f, 30f), "", 22, bold: true));
            Bind(down, () => window.StepVolume(which, -1));
            Bind(up, () => window.StepVolume(which, 1));
            // Passes only which bar was pressed, so the component has to find the place along it
            // by itself.
            Bind(face, () => window.PointVolume(which));
        }
        window.soundOn = lines.Switch(OptionsWindow.SoundPage, OptionsNames.SoundOn, "Sound", "All sound on or off, as the main menu's sound button does; not stored.", window.SetSoundOn);
        window.musicOn = lines.Switch(OptionsWindow.SoundPage, OptionsNames.MusicOn, "Music", "The music switch, as in the main menu; stored.", window.SetMusicOn);
        window.soundCaptions = lines.Switch(OptionsWindow.SoundPage, OptionsNames.SoundCaptions, "Sound captions", OptionKeys.SoundCaptions.Description, window.SetSoundCaptions);
    }

    /// <summary>
    /// Nine lines fill this page: the ninth is centred at 200 - 8 * 54.4 = -235.2. A tenth would
    /// land at -289.6, on top of the help text, which is centred at -293.
    /// </summary>
    private static void PictureLines(Lines lines)
    {
        var window = lines.Window;
        // The help is made from the width's description with its word swapped. Replace is
        // case-sensitive and changes nothing if "Width" is not found, so rewording that
        // description affects this line too.
        window.windowSize = Stepper(lines, OptionsNames.WindowSize, "Window size", window.StepWindowSize,
            OptionKeys.WindowWidth.Description.Replace("Width", "Size") + " Left and right choose.");
        window.fullScreen = lines.Switch(OptionsWindow.PicturePage, OptionsNames.FullScreen, "Full screen", OptionKeys.FullScreen.Description + " F11 switches too.", window.SetFullScreen);
        window.vSync = lines.Switch(OptionsWindow.PicturePage, OptionsNames.VSync, "Vsync", OptionKeys.VSync.Description, window.SetVSync);
        window.antiAliasing = lines.Switch(OptionsWindow.PicturePage, OptionsNames.AntiAliasing, "Anti-aliasing",
            OptionKeys.AntiAliasing.Description + " " + OptionsWindow.NoAntiAliasing, window.SetAntiAliasing);
        // The toggle sits on the box, whose parent is the line, so the note lands on the same
        // line, to the right of the box. The switch must have been made first.
        window.antiAliasingNote = Label(lines.Scene, window.antiAliasing.Transform.Parent!, "Note", Middle, new Vector2(ControlX + 200f, 0f), new Vector2(340f, 30f), "", 18,
            TextAlignment.MiddleLeft);
        window.frameOverlay = lines.Switch(OptionsWindow.PicturePage, OptionsNames.FrameOverlay, "Frame-time overlay", OptionKeys.FrameOverlay.Description + " F3 switches too.",
            window.SetFrameOverlay);
        window.shadows = Stepper(lines, OptionsNames.Shadows, "Shadows", window.StepShadows,
            "Shadows of trees, buildings and animals in the sun: off, low or high. Left and right choose.");
        window.pauseOnFocusLoss = lines.Switch(OptionsWindow.PicturePage, OptionsNames.PauseOnFocusLoss, "Pause when the window loses focus",
            OptionKeys.PauseOnFocusLoss.Description, window.SetPauseOnFocusLoss);
        window.reduceCameraMotion = lines.Switch(OptionsWindow.PicturePage, OptionsNames.ReduceCameraMotion, "Reduce camera motion",
            OptionKeys.ReduceCameraMotion.Description, window.SetReduceCameraMotion);
        window.interfaceSize = Stepper(lines, OptionsNames.InterfaceSize, "Interface size", window.StepInterfaceSize,
            OptionKeys.InterfaceSize.Description + " Left and right choose.");
    }

    private static void PlayLines(Lines lines)
    {
        var window = lines.Window;
        // Names its page because the shorter Stepper overload puts its line on the picture page.
        window.difficulty = Stepper(lines, OptionsWindow.PlayPage, OptionsNames.Difficulty, "Difficulty", window.StepDifficulty,
            "Relaxed: the quest time falls slower, hits hurt half, the race needs no tapping. Hard: less time, harder hits. Left and right choose.");
        window.onScreenControls = Stepper(lines, OptionsWindow.PlayPage, OptionsNames.OnScreenControls, "On-screen controls", window.StepOnScreenControls,
            "The joystick and action buttons: automatic draws them in full while a touch or the mouse uses them, as small hints while keys or a gamepad play. Left and right choose.");
        window.recordReplays = lines.Switch(OptionsWindow.PlayPage, OptionsNames.RecordReplays, "Record replays",
            OptionKeys.RecordReplays.Description + " The newest 10 are kept; from the next start.", window.SetRecordReplays);
    }

    private static Text Stepper(Lines lines, string name, string caption, Action<int> step, string description) =>
        Stepper(lines, OptionsWindow.PicturePage, name, caption, step, description);

    /// <summary>A line whose value is stepped with left and right (keys or the two arrows); returns its value's label.</summary>
    private static Text Stepper(Lines lines, int page, string name, string caption, Action<int> step, string description)
    {
        // The same step action serves the keys, through the row, and both arrows, so they cannot
        // differ in effect. The value's label starts empty, and the caller has to store it in the
        // component for it to be filled.
        var row = lines.Next(page, caption, step, null, description);
        float height = ControlHeight(page);
        var smaller = Button(lines.Scene, row, name + OptionsNames.Down, Middle, new Vector2(ControlX, 0f), new Vector2(40f, height), SpriteNames.ArrowLeft);
        var value = Label(lines.Scene, row, name, Middle, new Vector2(ControlX + 170f, 0f), new Vector2(260f, height), "", 24, bold: true);
        var larger = Button(lines.Scene, row, name + OptionsNames.Up, Middle, new Vector2(ControlX + 340f, 0f), new Vector2(40f, height), SpriteNames.ArrowRight);
        Bind(smaller, () => step(-1));
        Bind(larger, () => step(1));
        return value;
    }

    private static void ControlLines(Lines lines)
    {
        var window = lines.Window;
        // The headings are placed straight on the page and not through Next, so they take up no
        // line and the focus passes them by.
        var header = window.pages[OptionsWindow.ControlsPage].Transform;
        // Comes to 237.5, so the 26-unit headings end at 224.5, just where the first line's
        // highlight begins.
        float y = ControlsTop + RowHeight * 0.75f;
        foreach (var (caption, x) in new[] { ("Key", ControlX - 45f), ("Second key", ControlX + 145f), ("Gamepad and mouse", ControlX + 380f) })
            Label(lines.Scene, header, caption + "Header", Middle, new Vector2(x, y), new Vector2(220f, 26f), caption, 18, bold: true);
        window.toggleRun = lines.Switch(OptionsWindow.ControlsPage, OptionsNames.ToggleRun, "Run key switches running", OptionKeys.ToggleRun.Description, window.SetToggleRun);
        // The pad's column reads the bindings themselves, so it can never drift from what the pad does.
        PlayerActions.EnsureDefined(lines.Scene.Runtime.Input);
        // Each action adds two entries to keyFaces and to keyLabels, so a key's index is twice the
        // action's position plus the slot: the second key of the third action is 2 * 2 + 1 = 5.
        // Another order of the actions or slots shifts these indices.
        foreach (var action in PlayerActions.All)
        {
            // Here left and right move between the two keys and change no value; Enter starts the
            // capture for the one in focus.
            var row = lines.Next(OptionsWindow.ControlsPage, action.Label, window.StepSlot, () => window.CaptureFocused(action),
                "Enter or a click, then the new key. Left and right choose the key or the second key.", besideKeys: true);
            for (int slot = 0; slot < 2; slot++)
            {
                // Only the slot needs a copy: a foreach variable is new in each round, so the
                // handler can hold the action itself.
                int chosen = slot;
                // The first key spans -130 to 40 and the second 60 to 230. The headings use the
                // same centres, -45 and 145, and have to move along with them.
                var key = Button(lines.Scene, row, OptionsNames.KeyButton(action, slot), Middle, new Vector2(ControlX - 45f + slot * 190f, 0f), new Vector2(170f, CompactHeight));
                window.keyFaces.Add((Image)key.TargetGraphic!);
                window.keyLabels.Add(Label(lines.Scene, key.Transform, "Caption", Middle, Vector2.Zero, new Vector2(170f, CompactHeight), "", 20, bold: true));
                Bind(key, () => window.Capture(action, chosen));
            }
            string gamepad = PadNames.For(lines.Scene.Runtime.Input.Binding(action.Binding), action.Negative);
            // An action with no mouse text shows the gamepad's name alone, without a trailing
            // comma.
            string pad = action.Mouse.Length > 0 ? $"{gamepad}, {action.Mouse}" : gamepad;
            Label(lines.Scene, row, action.Name + "Gamepad", Middle, new Vector2(ControlX + 380f, 0f), new Vector2(280f, CompactHeight), pad, 16);
        }
        // The look lines take the next free places on this page, so calling them here puts them
        // between the keys and the reset line.
        LookLines(lines);
        // The empty label leaves the left side free for the button. Enter on the line and a click
        // on the button run the same method, and with no step action left and right have nothing
        // to do.
        var reset = lines.Next(OptionsWindow.ControlsPage, "", null, window.ResetControls, "Every key and the run mode as they came.");
        // A compact line's button takes the key buttons' caption size, which its height holds.
        var resetButton = Button(lines.Scene, reset, OptionsNames.ResetControls, Middle, new Vector2(LabelX + 150f, 0f), new Vector2(300f, CompactHeight));
        Label(lines.Scene, resetButton.Transform, "Caption", Middle, Vector2.Zero, new Vector2(300f, CompactHeight), "Reset to defaults", 20, bold: true);
        Bind(resetButton, window.ResetControls);

        // Hangs from the window and not from the controls page, level with the help text at the
        // bottom. It starts hidden, and the component gets the object so that it can show it.
        var answer = Element(lines.Scene, window.window.Transform, "ConflictAnswer", Middle, new Vector2(380f, -Height / 2f + 30f), new Vector2(240f, 44f));
        Bind(Button(lines.Scene, answer.Transform, OptionsNames.SwapKeys, Middle, new Vector2(-60f, 0f), new Vector2(110f, 40f), caption: "Swap"), window.Swap);
        Bind(Button(lines.Scene, answer.Transform, OptionsNames.KeepKeys, Middle, new Vector2(60f, 0f), new Vector2(110f, 40f), caption: "Keep"), window.CancelCapture);
        window.conflictButtons = answer;
        answer.SetActive(false);
    }

    /// <summary>How the mouse and the right stick turn the camera, below the keys.</summary>
    private static void LookLines(Lines lines)
    {
        var window = lines.Window;
        const int page = OptionsWindow.ControlsPage;
        window.mouseSensitivity = Stepper(lines, page, OptionsNames.MouseSensitivity, "Mouse sensitivity", window.StepMouseSensitivity,
            OptionKeys.MouseSensitivity.Description + " Left and right change it.");
        window.stickSensitivity = Stepper(lines, page, OptionsNames.StickSensitivity, "Gamepad look sensitivity", window.StepStickSensitivity,
            OptionKeys.StickSensitivity.Description + " Left and right change it.");
        window.invertLook = lines.Switch(page, OptionsNames.InvertLook, "Invert vertical look", OptionKeys.InvertLook.Description, window.SetInvertLook);
        window.cameraReturns = lines.Switch(page, OptionsNames.CameraReturns, "Camera returns behind the animal", OptionKeys.CameraReturns.Description,
            window.SetCameraReturns);
    }

    /// <summary>
    /// On the controls page a control has to fit a line only 25 units high, hence 24 there.
    /// </summary>
    private static float ControlHeight(int page) => page == OptionsWindow.ControlsPage ? CompactHeight : 30f;

    /// <summary>Lays out the lines of the pages from the top down, each with its highlight and label.</summary>
    private sealed class Lines(Scene scene, OptionsWindow window)
    {
        /// <summary>
        /// Lines placed so far on each page. Every page counts for itself, so the calls for
        /// different pages may be mixed.
        /// </summary>
        private readonly float[] _next = new float[PageNames.Length];

        public Scene Scene { get; } = scene;
        public OptionsWindow Window { get; } = window;
        public float Top => 200f;

        /// <summary>The first line of every page: its highlight sits behind the page buttons, and left and right turn the page.</summary>
        public void PageButtons(int page)
        {
            // The centre, 10 + 85 = 95, is the middle of the four tabs, and the width of 700
            // reaches 15 units past them at each end.
            var glow = Picture(Scene, Window.pages[page].Transform, "PagesFocus", Middle, new Vector2(TabsX + TabStep / 2f, 285f), new Vector2(PageNames.Length * TabStep + 20f, 60f), SpriteNames.White);
            glow.Color = Glow;
            glow.RaycastTarget = false;
            // Clamped, so the pages do not wrap round: a step of -1 on page 0 shows page 0 again,
            // and a step of 1 on page 3 stays there.
            Window.AddRow(page, new OptionsRow(glow.GameObject, steps => Window.ShowPage(Math.Clamp(page + steps, 0, PageNames.Length - 1)), null,
                "Left and right turn the page; up and down move between the lines; Escape closes."));
        }

        /// <param name="besideKeys">The line holds key buttons, which start further left than other controls.</param>
        public Transform Next(int page, string label, Action<int>? step, Action? activate, string help, bool besideKeys = false)
        {
            // The controls page has the most lines; the others breathe.
            bool compact = page == OptionsWindow.ControlsPage;
            // Reading the counter also advances it, so each call takes one place. The controls
            // page goes 212, 185, 158 and so on; the others go 200, 145.6, 91.2.
            float y = compact ? ControlsTop - _next[page]++ * ControlsSpacing : Top - _next[page]++ * RowHeight * 1.6f;
            var size = compact ? RowSize with { Y = ControlsSpacing - 2f } : RowSize;
            var line = Element(Scene, Window.pages[page].Transform, label.Length > 0 ? label : "Line", Middle, new Vector2(0f, y), size);
            var glow = Picture(Scene, line.Transform, "Focus", Middle, Vector2.Zero, size, SpriteNames.White);
            glow.Color = Glow;
            glow.RaycastTarget = false;
            // A label reaches to its line's controls.
            float width = besideKeys ? 320f : 460f;
            // The centre is worked out from the width, so the left edge stays at -490 for both
            // widths. Beside keys the label ends at -170, clear of the first key at -130; the
            // usual width would run on to -30, over that key.
            if (label.Length > 0) Label(Scene, line.Transform, "Label", Middle, new Vector2(LabelX - 10f + width / 2f, 0f), new Vector2(width, 30f), label, 22, TextAlignment.MiddleLeft, bold: true);
            // Rows are registered in the order the lines are made. The highlight goes along so
            // that the focus can light it, and a null action means that this line has no use for
            // that key.
            Window.AddRow(page, new OptionsRow(glow.GameObject, step, activate, help));
            return line.Transform;
        }

        public Toggle Switch(int page, string name, string label, string help, Action<bool> changed)
        {
            // Next wants the row's actions before there is a line to put the toggle on, so they
            // capture this variable while it is still null. They are only stored at that point,
            // and the toggle is set before the method returns.
            Toggle? toggle = null;
            // The step's direction is ignored: left, right and Enter all flip the switch.
            var row = Next(page, label, _ => toggle!.IsOn = !toggle.IsOn, () => toggle!.IsOn = !toggle.IsOn, help);
            float height = ControlHeight(page);
            // The box is 28 by 24 on the controls page and 34 by 30 elsewhere; the tick inside is
            // 20 or 26 square.
            var box = Picture(Scene, row, name, Middle, new Vector2(ControlX, 0f), new Vector2(height + 4f, height), SpriteNames.Button);
            var mark = Picture(Scene, box.Transform, "Check", Middle, Vector2.Zero, new Vector2(height - 4f, height - 4f), SpriteNames.Tick);
            mark.RaycastTarget = false;
            toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.TargetGraphic = box;
            // This listener is the only link from the toggle to the option. The row's actions set
            // IsOn and do not call changed themselves, so that a flip is not reported twice.
            toggle.OnValueChanged.AddListener(on => changed(on));
            return toggle;
        }
    }
}
