namespace Wildkin.Game.Content;

/// <summary>
/// The gameplay scene's name and the names of its objects that components, automation and tests
/// look up. An object a component field holds on its own carries that field's name; a button
/// carries the name of the operation it calls.
/// </summary>
public static class MainSceneNames
{
    public const string Scene = SceneNames.MainScene;

    public const string LevelController = "questPrefab";
    public const string Terrain = "Terrain";
    public const string Player = "Player";
    public const string Model = "Horse";
    public const string PlayerCamera = "PlayerCamera";
    public const string RotCam = "RotCam";
    public const string ActionCamera = "ActionCamera";
    public const string Hammer = "Hammer";
    public const string Mate = "mate";
    public const string Child = "childHorse";
    public const string RaceKid = "Kid1";
    public const string TargetMarker = "target";
    /// <summary>The sound captions' places, numbered from 1, and the arrow in each.</summary>
    public const string Caption = "Caption";
    public const string CaptionArrow = "Arrow";
    /// <summary>The player animal's voices for its cry when hurt and for the quest time's warning.</summary>
    public const string HurtVoice = "HurtVoice";
    public const string TimeVoice = "TimeVoice";
    /// <summary>The race's countdown beeps, on the player's animal.</summary>
    public const string CountVoice = "CountVoice";
    /// <summary>The caged child's voice, on the cage.</summary>
    public const string ChildVoice = "ChildVoice";
    /// <summary>The outline of its kind in a target icon's corner on the targets panel.</summary>
    public const string TargetKind = "Kind";

    public const string FarmCollider = "Farm Collider";
    public const string JungleCollider = "Jungle Collider";
    public const string JungleCollider2 = "Jungle Collider2";
    public const string HillCollider = "Hill Collider";
    public const string WaterCollider = "Water Collider";
    /// <summary>The creature groups the area volumes wake, named as the area spawner's fields.</summary>
    public const string FarmAnimals = "farmAnimals";
    public const string JungleAnimals = "jungleAnimals";
    public const string Jungle2Animals = "jungle2Animals";
    public const string HillAnimals = "hillAnimals";
    public const string WaterAnimals = "waterAnimals";

    public const string HomeCollider = "HomeCollider";
    public const string HomeObject = "HomeObject";
    public const string Destination = "Destination";
    /// <summary>A volume named after the target it counts when the player walks in.</summary>
    public const string SuccessVolume = TargetNames.Success;
    public const string TargetPoint = "TargetPoint";
    public const string Cage = "Cage";
    public const string CageDoor = "CageDoor";
    public const string ChildPoint = "ChildHorse_Point";
    public const string TownObjects = "TownObjects";
    public const string FoodPoints = "FoodPoints";
    public const string Potion = "PotionC";
    public const string WaterSource = "WaterSource";
    public const string DeepWater = "DeepWater";
    public const string Thorns = "Thorns";
    public const string FinishPoint = "FinishPoint";
    public const string RaceWayPoint = "WayPoint";
    public const string FinishFood = "FinishFood";
    public const string ArrivalFlag = "ArrivalFlag";
    public const string QuestTrigger = "QuestTrigger";
    public const string QuestGiver = "QuestGiver";
    public const string QuestBook = "QuestDatabase";
    public const string TownRunner = "TownRunner";
    public const string GuideArrows = "GuideArrows";
    public const string GuideArrow = "GuideArrow";
    public const string ArrowModel = "ArrowModel";
    public const string HuntPoint = "HuntPoint";
    public const string CratePoint = "CratePoint";

    public const string CutSceneCam = "CutSceneCam";
    public const string Day = "Day";
    public const string Night = "Night";
    public const string NightCam = "NightCam";
    public const string DayNight = "DayNight";
    public const string Music = "music";
    /// <summary>The template of the figure that stands in for the animal while it celebrates.</summary>
    public const string DummyPlayer = "dummyPlayer";

    public const string HudRoot = "HUD";
    public const string Canvas = "canvas";
    public const string MessageCanvas = "Messages";
    public const string MapCanvas = "mapCan";
    public const string TouchControls = "CFPP";
    public const string TargetsPanel = "panel";
    public const string GameOverPanel = "gameOverPanel";
    /// <summary>The strip that tells a level how the last one ended.</summary>
    public const string LastLevelEnd = "LastLevelEnd";
    public const string TimerLabel = "timerLabel";
    public const string QuestTimeLeft = "QuestTimeLeft";
    /// <summary>The health and stamina numbers at their bars' right ends, shown while the pointer is over the status panel.</summary>
    public const string HealthValue = "HealthValue";
    public const string StaminaValue = "StaminaValue";
    public const string TimerText = "timerText";
    public const string PlayerName = "PlayerName";
    public const string Score = "myScore";
    public const string ChildPanel = "ChildPanel";
    public const string ObjectPoints = "Objectpoints";
    public const string ObjectScore = "ObjectScore";
    public const string Status = "myStatus";
    public const string HomePopUp = "HomePopUp";
    public const string Eat = "Eat";
    public const string EatBar = "EatBAR";
    public const string TutorialPanel = "tutorialPanel";
    /// <summary>The first quest's goal, on the tutorial's panels.</summary>
    public const string TutorialGoal = "Goal";
    public const string TSkip = "TSkip";
    /// <summary>The bite picture the charge attack flashes.</summary>
    public const string BiteImage = "biteImage";
    public const string OnBoarding = "onBoarding";
    public const string OnBoardingPanel = "onBoardingPanel";
    public const string FirstPanel = "firstPanel";
    public const string SecPanel = "secPanel";
    public const string EndTutorial = "EndTutorial";
    public const string Notifier = "notifier";
    public const string DepthPlane = "depthPlane";
    public const string MapIcon = "MapIcon";
    /// <summary>The quest statement's text in the info box and the quest info panel.</summary>
    public const string Statement = "Statement";
    public const string EatFood = "EatFood";
    public const string DrinkWater = "DrinkWater";
    public const string OnOffMenu = "OnOffMenu";
    public const string OpenInfoPanel = "OpenInfoPanel";
    public const string SleepWakeUp = "SleepWakeUp";
    public const string LeaveCallMate = "LeaveCallMate";
    public const string RaceLeft = "Left";
    public const string RaceRight = "Right";
    /// <summary>The race's countdown texts are this name and 1 to 4.</summary>
    public const string CountText = "CountText";
    public const string RunningTutorial = "RunningTutorial";
    public const string SideNotifier = "sideNotifier";

    public const string RunningTutorialClose = "DestroyPanel";

    // The level's windows and the buttons in them; a button carries the operation it calls.
    public const string MenusCanvas = "Menus";
    public const string PauseWindow = "pauseWindow";
    public const string Resume = "Resume";
    public const string PauseRestart = "PauseRestart";
    public const string PauseExit = "PauseExit";
    public const string InfoBox = "infoBox";
    public const string InfoBoxOk = "infoBoxOk";
    public const string QuestInfoPanel = "questInfoPanel";
    public const string CloseInfoPanel = "CloseInfoPanel";
    public const string DialogBox = "DialogBox";
    public const string CloseDialog = "closeDialog";
    public const string DialogMessage = "Message";
    public const string SuccessBox = "successBox";
    public const string HomeNext = "HomeNext";
    public const string RestartNext = "Restartnext";
    public const string StartNext = "hideSuccessStartNext";
    /// <summary>The success box's coin, which spins as the reward comes in.</summary>
    public const string RewardCoin = "Coin";
    public const string OpenRateBox = "OpenRateBox";
    public const string RateBox = "rateBox";
    /// <summary>The rate box's stars are this followed by their number of stars, 1 to 5, as the menu's.</summary>
    public const string StarsSelection = FrontendNames.StarPrefix;
    public const string RateBtn = "rateBtn";
    public const string CommentBtn = "commentBtn";
    public const string Rate = "Rate";
    public const string FailRestart = "FailRestart";
    /// <summary>The game-over panel's way home, named as the front end's exit.</summary>
    public const string Exit = FrontendNames.Exit;
}
