using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Platform;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Hud;

/// <summary>
/// A quest giver's volume with its immediate-mode dialog. Inside it, E asks "Are you ready to start a
/// quest ?"; Yes shows the current giver's quest and Ok hands over to the HUD's new-quest dialog.
/// The game stands still while the dialog is open, and the dialog holds the keys: the pause key
/// closes it as No does, Enter answers its default button (Yes, then Ok), and no other on-screen
/// button answers a key meanwhile. The prompt image shows while the player stands inside.
/// </summary>
/// <remarks>
/// E is also the eat key. With food or water in reach it is theirs and the dialog stays shut;
/// without, it is the giver's, and stepping in takes away the eat flag an earlier meal left set,
/// so the key eats nothing here.
/// </remarks>
public sealed class QuestTriggerNewC : Component
{
    public const string Question = "Are you ready to start a quest ?";
    public const string DeveloperSuccess = "Congratz you won\nwithout any hussle !";
    /// <summary>The prompt at the giver, naming the eat key the player bound (see <see cref="KeyText"/>).</summary>
    public const string Prompt = "Press {EatDrink} to talk";
    /// <summary>A giver's quest counts as passed at its finish-progress plus this.</summary>
    public const int PassedMargin = 9;
    private static readonly Vector2 ReferenceScreen = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    public List<GameObject?> questClients = [null, null];
    public int questStep;
    public bool enter;
    public GuiStyle? textStyle, buttonStyle;
    /// <summary>Sprites of the prompt image and of the dialog's background.</summary>
    public string? button, textWindow;
    public GameObject? player;
    public GameObject? questData;
    public bool showWindow, showQuest, showSuccess;
    public string questDescription = "";

    private QuestManager? _qm;
    // The prompt as shown, filled when the player steps in.
    private string _prompt = "";

    protected override void Start() => _qm = FindObjectOfType<QuestManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WorldTags.Player)) return;
        player = other.GameObject;
        enter = true;
        _prompt = KeyText.Fill(Prompt, Input);
        if (!FoodInReach() && player.GetComponent<PlayerInputControllerC>() is { } controller) controller.eats = false;
    }

    protected override void OnTriggerExit(Collider other) => enter = false;

    protected override void Update()
    {
        if (Input.GetButtonDown(KitInput.Eat) && enter && !FoodInReach()) Open();
        if (Input.GetKeyDown(ReservedKeys.ShowSuccess.Key) && DeveloperKeys.On(Runtime))
        {
            questDescription = DeveloperSuccess;
            showSuccess = true;
            Open();
        }
    }

    // After every frame update, so that the HUD's key shortcuts met the dialog still open and let the key be.
    protected override void LateUpdate()
    {
        if (!showWindow) return;
        if (Runtime.Ui.BackPressed) Decline();
        // Once its buttons are drawn the focus presses the focused one; before, the default answers.
        else if (!Runtime.Ui.FocusOffered && Input.GetButtonDown(DefaultBindings.Submit)) DefaultButton();
    }

    private void Open()
    {
        showWindow = true;
        Time.TimeScale = 0f;
        Application.PointerLocked = false;
        Runtime.Ui.Modal = GameObject;
    }

    /// <summary>Yes: the current giver's quest shows.</summary>
    public void Accept()
    {
        questDescription = CurrentQuest();
        showQuest = true;
    }

    /// <summary>No, or the pause key at any step: the dialog closes and play goes on as before.</summary>
    public void Decline()
    {
        Close();
        Application.PointerLocked = true;
    }

    /// <summary>Ok under the quest: the HUD's new-quest dialog takes over, and holds the game until its own OK.</summary>
    public void TakeQuest()
    {
        Close();
        FindObjectOfType<CanvasScript>()?.StartNewQuest(true);
    }

    /// <summary>Ok under the developer's success text.</summary>
    public void CloseSuccess() => Close();

    private void DefaultButton()
    {
        if (showSuccess) CloseSuccess();
        else if (showQuest) TakeQuest();
        else Accept();
    }

    private void Close()
    {
        showWindow = showQuest = showSuccess = false;
        Time.TimeScale = 1f;
        if (Runtime.Ui.Modal == GameObject) Runtime.Ui.Modal = null;
    }

    protected override void OnGUI()
    {
        if (player is null) return;
        var gui = Runtime.Gui;
        // Laid out on the reference screen and drawn at the interface's scale, as every canvas is.
        float scale = Runtime.Ui.ScaleFor(ReferenceScreen, 0.5f);
        var saved = gui.Matrix;
        gui.Matrix = Matrix3x2.CreateScale(scale);
        float w = Runtime.Screen.Width / scale, h = Runtime.Screen.Height / scale;
        var window = new Rect(80, h - 255, 615, 220);
        var text = new Rect(125, h - 220, 500, 200);
        var ok = new Rect(295, h - 105, 90, 40);
        if (showWindow)
        {
            if (!showQuest && !showSuccess)
            {
                Window(gui, window, text, Question);
                if (gui.Button(new Rect(195, h - 105, 90, 40), "Yes", buttonStyle, nameof(Accept))) Accept();
                if (gui.Button(new Rect(395, h - 105, 90, 40), "No", buttonStyle, nameof(Decline))) Decline();
            }
            if (showQuest)
            {
                Window(gui, window, text, questDescription);
                if (gui.Button(ok, "Ok", buttonStyle, nameof(TakeQuest))) TakeQuest();
            }
            if (showSuccess)
            {
                Window(gui, window, text, questDescription);
                if (gui.Button(ok, "Ok", buttonStyle, nameof(CloseSuccess))) CloseSuccess();
            }
        }
        if (enter)
        {
            var at = new Rect(w / 2 - 130, h - 120, 260, 80);
            if (button is not null) gui.DrawTexture(at, button);
            gui.Label(at, _prompt, textStyle);
        }
        gui.Matrix = saved;
    }

    /// <summary>Moves past the givers whose quests the player has finished; the last one stays.</summary>
    public void CheckQuestSequence()
    {
        var log = player?.GetComponent<QuestLog>();
        for (int i = questStep; i < questClients.Count; i++)
        {
            var giver = questClients[i]?.GetComponent<QuestGiver>();
            questData = giver?.questData;
            var quest = giver?.Quest;
            if (giver is null || quest is null || (log?.Progress(giver.questId) ?? 0) < quest.finishProgress + PassedMargin) return;
            questStep++;
        }
        questStep = Math.Max(0, questClients.Count - 1);
    }

    public void deactivateGui() => Close();

    public void getQuest()
    {
        Time.TimeScale = 1f;
        Application.PointerLocked = true;
    }

    private void Window(ImmediateGui gui, Rect window, Rect text, string content)
    {
        if (textWindow is not null) gui.DrawTexture(window, textWindow);
        gui.Label(text, content, textStyle);
    }

    private string CurrentQuest()
    {
        if (questStep < 0 || questStep >= questClients.Count) return "";
        var giver = questClients[questStep]?.GetComponent<QuestGiver>();
        questData = giver?.questData;
        return giver?.Quest?.description.Text() ?? "";
    }

    private bool FoodInReach() => _qm is not null && (_qm.FoodButton.ActiveSelf || _qm.DrinkButton.ActiveSelf);
}
