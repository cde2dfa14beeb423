using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The HUD, minimap canvas, touch controls and fail panel, for the components' fields and the buttons' wiring.</summary>
internal sealed class HudParts
{
    /// <summary>The HUD's outer canvas, never hidden; <see cref="Canvas"/> inside it is the HUD that cut-scenes hide.</summary>
    public Canvas HudRoot = null!;
    public Canvas Canvas = null!;
    public Canvas MapCanvas = null!;
    public GameObject TouchControls = null!;

    public Image TargetsPanel = null!;
    public readonly List<GameObject> TargetIcons = new();
    public GameObject Status = null!;
    /// <summary>The status panel's fills: health, stamina, quest time.</summary>
    public readonly Image[] StatusBars = new Image[3];
    public Text PlayerName = null!;
    /// <summary>The look of each selectable character beside the name, in selection order.</summary>
    public readonly List<GameObject> CharacterLooks = new();
    public Text Score = null!;
    /// <summary>The quest-time bar's label: minutes and seconds left.</summary>
    public Text QuestTimeLeft = null!;
    public Text TimerLabel = null!;
    public Text TimerText = null!;
    public Button InfoButton = null!;
    public Button PauseButton = null!;

    public GameObject ObjectPoints = null!;
    public Text ObjectScore = null!;
    public Button FoodButton = null!;
    public Button DrinkButton = null!;
    public Image Eat = null!;
    public Image EatBar = null!;
    public Image HomePopUp = null!;
    public Button SleepButton = null!;
    public Button LeaveCallButton = null!;
    public Image SideNotifier = null!;
    public Button RaceLeft = null!, RaceRight = null!;
    public Image RaceLeftKey = null!, RaceRightKey = null!;
    /// <summary>The race's countdown, in the order they show.</summary>
    public readonly List<GameObject> CountTexts = new();
    public GameObject RunningTutorial = null!;
    public Button RunningTutorialClose = null!;
    public GameObject ChildPanel = null!;
    public Image BiteImage = null!;

    public GameObject TutorialPanel = null!;
    public Button TutorialSkip = null!;
    /// <summary>The onboarding's outer holder, its panels' holder, and the two panels it moves between.</summary>
    public GameObject OnBoarding = null!, OnBoardingPanel = null!;
    public GameObject FirstPanel = null!, SecPanel = null!;
    public Button OnBoardingDone = null!;
    /// <summary>The guided tour's notifier, with its text and its open and close clips.</summary>
    public GameObject Notifier = null!;

    public Image GameOverPanel = null!;
    public Button FailRestart = null!, Exit = null!;
}
