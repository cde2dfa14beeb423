namespace Wildkin.Game.Content;

/// <summary>
/// Names of the front-end objects that automation and tests look up. A button carries the name of
/// the operation it calls; an object a component field holds alone carries that field's name.
/// </summary>
public static class FrontendNames
{
    // Start-up overlay and privacy notice.
    public const string PrivacyNotice = "PrivacyPolicy";
    public const string AcceptPolicy = "AcceptPolicy";
    /// <summary>The notice's decline button and the exit confirmation's confirm button: both quit.</summary>
    public const string Exit = "Exit";
    public const string LoadingCanvas = "LoadingCanvas";
    public const string LoadingBarFiller = "loadingBarFiller";
    public const string LoadObj = "loadobj";

    // Main menu.
    public const string MainCanvas = "mainCanvas";
    public const string MenuController = "mainmenu";
    public const string MainCamera = "Maincam";
    public const string PlayLevel = "PlayLevel";
    public const string ContinueCareer = "ContinueCareer";
    public const string MenuKeysHint = "Keys";
    public const string Reset = "Reset";
    public const string ExitScreenButton = "Exiitscreen";
    public const string ExitScreen = "exitscreen";
    public const string NoExit = "noexit";
    public const string RateUs = "Rateus";
    public const string SendEmail = "SendEmail";
    public const string ButtonRateUs = "buttonRateUs";
    public const string ButtonWriteUs = "buttonWriteUs";
    /// <summary>The rating stars' buttons are this followed by the star's index, 0 to 4.</summary>
    public const string StarPrefix = "StarsSelection";
    /// <summary>The menus' music source.</summary>
    public const string Music = "music";
    /// <summary>Every scene's holder of the key shortcuts of its buttons.</summary>
    public const string ButtonKeys = "ButtonKeys";
    public const string SoundButton = "playStopSound";
    public const string MusicToggle = "musicOnOff";
    public const string AudioManager = "AudioManager";
    public const string MenuPlayer = "Player";
    public const string MenuPlayerPosition = "PlayerPosition";
    public const string Box = "Box";
    public const string Coins = "Coins";

    // Name entry.
    public const string NameCanvas = "NameCanvas";
    public const string NameObject = "NameObject";
    public const string AddName = "AddName";
    public const string EditName = "EditName";
    public const string PlayerNameLabel = "PlayerName";
    public const string NameProblem = "NameProblem";

    // Daily reward.
    public const string DailyButton = "dailybtn";
    public const string DailyPanel = "panell";
    public const string DayCoin = "DayCoin";
    /// <summary>Day buttons are this followed by the day, 1 to 7.</summary>
    public const string DayPrefix = "Day";
    /// <summary>Claimed-day markers are this followed by the day, 1 to 7.</summary>
    public const string MarkerPrefix = "Claimed";
    public const string RewardRing = "myImage";
    public const string RewardTimer = "timer";
    public const string ClaimText = "claimText";
    public const string ClaimCoinImage = "claimcoinimage";
    public const string CloseDailyPanel = "CloseDailyPanel";

    // Timed reward.
    public const string TimeRewardButton = "timeRewardBtn";
    public const string TimeRewardPanel = "timeRewardPanel";
    public const string ClaimReward = "ClaimReward";
    public const string TimeRewardText = "displayText";
    public const string CloseTimeReward = "CloseTimeReward";

    // Mode selection.
    public const string PlayCareerMode = "playCareerMode";
    public const string PlayFreeMode = "playFreeMode";
    public const string LockImage = "lockImage";
    /// <summary>The mode selection's difficulty line, shown for a new career, and its value and arrows (+ "Down", + "Up").</summary>
    public const string DifficultyChoice = "DifficultyChoice";
    public const string DifficultyValue = "DifficultyValue";
    public const string Back = "back";

    // Character selection.
    public const string SelectCamera = "cam";
    public const string NextPlayer = "NextPlayer";
    public const string PrevPlayer = "PrevPlayer";
    public const string PlayCharacter = "playlevel";
    public const string Prices = "prices";
    public const string Score = "score";
    public const string MyScore = "myScore";
    /// <summary>The focused character's own name, under it.</summary>
    public const string CharacterName = "characterName";
    /// <summary>The characters on the set are this followed by their index, 0 to 2; their spotlights <see cref="SpotPrefix"/>.</summary>
    public const string CharacterPrefix = "Character";
    public const string SpotPrefix = "Spot";
}
