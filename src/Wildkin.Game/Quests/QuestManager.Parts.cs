/*
 * Forwards the quest manager's names to the cast and hud records on each read, so nothing is
 * cached here and both records must be set before a method such as getQuest or hideGUI uses a
 * name.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Quests;

// The level's objects under the names the game's components know them by; they are kept in the
// two records the wiring hands in.
public sealed partial class QuestManager
{
    public GameObject mate => cast.Mate;
    public GameObject childHorse => cast.Child;
    /// <summary>
    /// Differs from childHorse only in case: this one is caged at ChildHorse_Point, while
    /// enablingChild shows childHorse and makes it follow.
    /// </summary>
    public GameObject ChildHorse => cast.CagedChild;
    public GameObject ChildHorse_Point => cast.CagedChildPoint;
    public GameObject Cage => cast.Cage;
    public GameObject TargetPoint => cast.TargetPoint;
    public IReadOnlyList<GameObject> points => cast.Points;
    public IReadOnlyList<GameObject> zonePositions => cast.ZonePositions;
    /// <summary>
    /// Indexed by the set-up row's EnemyGroup, not by the set-up number as zonePositions is.
    /// </summary>
    public IReadOnlyList<GameObject> ZoneEnemies => cast.ZoneEnemies;
    public IReadOnlyList<GameObject> players => cast.Players;
    public IReadOnlyList<GameObject> arrow => cast.Arrows;
    /// <summary>
    /// Indexed by Session.Character like players, so both lists must keep the same character order.
    /// </summary>
    public IReadOnlyList<GameObject> mycam => cast.Cameras;
    public GameObject CutSceneCam => cast.CutSceneCamera;
    public GameObject TownObjects => cast.TownObjects;
    public GameObject HomeObject => cast.Home;
    public Template dummyPlayer => cast.DummyPlayer;
    public GameObject playermesh => cast.PlayerModel;
    public Animator myZarkle => cast.PlayerAnimator;
    public AudioSource music => cast.Music;

    public Canvas canvas => hud.Canvas;
    public Canvas mapCan => hud.MapCanvas;
    /// <summary>
    /// showGUI turns only the canvas back on; after hideGUI these controls stay off until
    /// ShowButtons.
    /// </summary>
    public GameObject CFPP => hud.TouchControls;
    public GameObject myInfo => hud.InfoButton;
    public GameObject myPause => hud.PauseButton;
    public GameObject myStatus => hud.Status;
    public VirtualJoystick myJoystick => hud.Joystick;
    public Image panel => hud.TargetsPanel;
    public IReadOnlyList<GameObject> animals => hud.TargetIcons;
    public GameObject Objectpoints => hud.ObjectPoints;
    public Text ObjectScore => hud.ObjectScore;
    public GameObject FoodButton => hud.FoodButton;
    public GameObject DrinkButton => hud.DrinkButton;
    public GameObject ChildPanel => hud.ChildPanel;
    public Image gameOverPanel => hud.GameOverPanel;
    /// <summary>
    /// Its object is switched off when the countdown reaches zero, while timerText receives the
    /// figures.
    /// </summary>
    public Text timerLabel => hud.TimerLabel;
    public Text timerText => hud.TimerText;
    public Text PlayerName => hud.PlayerName;
    public Text myScore => hud.Score;
}
