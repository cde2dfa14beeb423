/*
 * Holds references only: MenuWindows.Build creates the instance and the window builders fill it,
 * so a field read before its builder has run is still null.
 */
using Wildkin.Game.Options;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The in-level windows and their buttons, for the menus' fields and the buttons' wiring.</summary>
internal sealed class MenuWindowParts
{
    public Image PauseWindow = null!;
    public Button Resume = null!, PauseRestart = null!, PauseExit = null!, OpenOptions = null!;
    public OptionsWindow Options = null!;

    public Image InfoBox = null!;
    public Text InfoStatement = null!;
    public Button InfoBoxOk = null!;
    public Image QuestInfoPanel = null!;
    public Button CloseInfoPanel = null!;

    public Image DialogBox = null!;
    public Button CloseDialog = null!;

    public Image SuccessBox = null!;
    public Button HomeNext = null!, RestartNext = null!, Next = null!, OpenRateBox = null!;
    public Image RateBox = null!;
    /// <summary>
    /// Filled in step with Stars: index 0 pairs the button "StarsSelection1" with the filled star
    /// over it, which starts disabled.
    /// </summary>
    public readonly List<Button> StarButtons = new();
    public readonly List<Image> Stars = new();
    /// <summary>
    /// RateBtn and CommentBtn share one position and both start hidden, so showing both would
    /// overlap them.
    /// </summary>
    public Button RateBtn = null!, CommentBtn = null!, Rate = null!;
}
