using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Quests;

// Level start and the per-quest arrangement of the scene.
public sealed partial class QuestManager
{
    /// <summary>The set-up number that free mode plays, whatever quest is stored.</summary>
    public const int FreeModeSetup = 10;
    public const float CutSceneSeconds = 4f;
    public const string GameCompleted = "Game Completed !";

    private void LevelStart()
    {
        music.Enabled = StoredKeys.Music.Read(Store) == 0;
        analyticQuest = StoredKeys.Quest.Read(Store) + 1;
        PlayerName.Content = StoredKeys.PlayerName.Read(Store);
        TownObjects.SetActive(false);
        Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        celebrate = false;
        death = false;
        mate.SetActive(false);
        TargetPoint.SetActive(false);
        CutSceneCam.SetActive(false);

        canvasScript = FindObjectOfType<CanvasScript>();
        guiFunc = FindObjectOfType<GUIFunctions>();
        questProgress = FindObjectOfType<QuestProgress>();
        player = FindObjectOfType<PlayerInputControllerC>();
        qp = FindObjectOfType<QuestProgress>();

        QuestOrder.Apply(Store);
        int stored = StoredKeys.Quest.Read(Store);
        if (stored == 3)
        {
            Follow(mate, false);
            mate.Transform.Position = points[0].Transform.Position;
        }
        getQuest(stored);
        AnalyticsService.In(Runtime).LogLevelStart(questId + 1);
        StartRoutine(startwait());
    }

    private IEnumerator startwait()
    {
        yield return new WaitForSeconds(1.5f);
        SetMotor(mate, true);
    }

    /// <summary>Sets the level up for that quest number (free mode arranges set-up 10 instead).</summary>
    public void getQuest(int number)
    {
        questId = number;
        int setup = _setup = StoredKeys.FreeMode.Read(Store) == 1 ? FreeModeSetup : number;
        bool loaded = Catalogue.setQuest(setup);
        disableEnemies();
        activatingEnemies(setup);
        settingPositions(setup);
        if (Arrange(setup)) StartRoutine(waitForCutScene(CutSceneSeconds));

        if (loaded)
        {
            startQuest = true;
            target = Catalogue.targets;
            Amount = Catalogue.Amount;
            showTargets();
        }
        else
        {
            PanelText().Content = GameCompleted;
            PlayPanel(GameOverOpen);
            StartRoutine(GameComplete());
        }
    }

    public void setQuestID(int number) => getQuest(number);

    public int getQuestID() => questId;

    public int getquestIdforanalytics() => questId + 1;

    public bool questStarted() => startQuest;

    /// <summary>Puts the selected character's animal on the start place of that set-up number.</summary>
    public void settingPositions(int setup)
    {
        Log.Debug(setup.ToString());
        var place = zonePositions[setup].Transform;
        players[gameplay.count].Transform.SetPositionAndRotation(place.Position, place.Rotation);
    }

    public void setposstartok() => settingPositions(questId);

    public void disableEnemies()
    {
        foreach (var group in ZoneEnemies) group.SetActive(false);
    }

    public void activatingEnemies(int setup) => ZoneEnemies[setup].SetActive(true);

    /// <summary>Companions, props and HUD for the set-up number; answers whether a cut-scene plays.</summary>
    private bool Arrange(int setup)
    {
        switch (setup)
        {
            case 0 or 1:
                return true;
            case 2:
                TownObjects.SetActive(true);
                Objectpoints.SetActive(true);
                return true;
            case 3:
                mate.SetActive(true);
                TargetPoint.SetActive(true);
                TargetPoint.Transform.Position = points[0].Transform.Position;
                return true;
            case 4:
                Companion(mate, shown: true);
                HomeObject.SetActive(true);
                return true;
            case 5:
                Companion(mate, shown: true);
                Companion(childHorse, shown: true);
                SetMotor(childHorse, true);
                return true;
            case 6:
                Companion(mate, shown: true);
                childHorse.SetActive(false);
                panel.GameObject.SetActive(false);
                return true;
            case 7:
                Companion(mate, shown: true);
                Companion(childHorse, shown: false);
                return true;
            case 8:
                Companion(mate, shown: false);
                Companion(childHorse, shown: false);
                TownObjects.SetActive(true);
                Objectpoints.SetActive(true);
                allowTimer = false;
                timerLabel.GameObject.SetActive(false);
                return true;
            case 9:
                Companion(mate, shown: true);
                Companion(childHorse, shown: true);
                // After the child's following: when both fields name one animal, it ends caged.
                Follow(ChildHorse, false);
                ChildHorse.Transform.Position = ChildHorse_Point.Transform.Position;
                Cage.SetActive(true);
                timerLabel.GameObject.SetActive(false);
                return true;
            case 10:
                Companion(mate, shown: false);
                Companion(childHorse, shown: false);
                timerLabel.GameObject.SetActive(false);
                return true;
            default:
                Companion(mate, shown: true);
                Companion(childHorse, shown: true);
                return false;
        }
    }

    /// <summary>Plays the quest's cut-scene with the HUD away, then hands control back.</summary>
    public IEnumerator waitForCutScene(float seconds)
    {
        var gameplayCamera = mycam[gameplay.count];
        gameplayCamera.SetActive(false);
        CutSceneCam.SetActive(true);
        hideGUI();
        CutSceneCam.GetComponent<CutsceneManager>()!.StartCutscene(questId, seconds);
        yield return new WaitForSeconds(seconds);

        showGUI();
        gameplayCamera.SetActive(true);
        CutSceneCam.SetActive(false);
        // The first quest's tutorial panel hands over by itself; every other level needs its info
        // box, or a player who never saw the tutorial would have no way to begin (the race of
        // quest 1 starts only when the box closes).
        // A level without a quest text (free roaming) has nothing to say in the box: the player goes straight on.
        if (Catalogue.quest.Length == 0) guiFunc?.hideInfoBox();
        else if (StoredKeys.TutorialSkipped.Read(Store) == 1 || StoredKeys.Quest.Read(Store) != 0) guiFunc?.showInfoBox(Catalogue.quest, questId);
        if (player is not null) SetMotor(player.GameObject, true);
        SetMotor(mate, true);
        SetMotor(childHorse, true);
    }

    /// <summary>
    /// Shows and stacks the icons of the current targets with their counts, in the order of <see cref="animals"/>.
    /// An icon is named after its target, which several quests share, so its picture is the set-up's own.
    /// </summary>
    public void showTargets()
    {
        foreach (var icon in animals)
        {
            for (int j = 0; j < target.Count; j++)
            {
                if (icon.Name != target[j]) continue;
                icon.SetActive(true);
                if (icon.GetComponent<Image>() is { } picture) picture.Sprite = TargetIcons.SpriteFor(_setup, target[j]);
                pivotPoint -= IconSpacing;
                pivot = icon.Transform.LocalPosition with { Y = pivotPoint, Z = 0f };
                icon.Transform.LocalPosition = pivot;
                SetCount(icon, j < Amount.Count ? (Amount[j] * TargetCounts.Each(_setup, target[j])).ToString() : "");
            }
        }
        setPanel(pivotPoint);
    }

    /// <summary>Grows the targets panel for long target lists (only at the stacking depths of four and five icons).</summary>
    public void setPanel(float position)
    {
        if (position == -206.67f) GrowPanel(125f);
        else if (position == -294.03f) GrowPanel(150f);
    }

    public List<string> getTargets() => target;

    public List<int> getTargetsAmount() => Amount;

    private void GrowPanel(float height)
    {
        var rect = panel.RectTransform;
        rect.SizeDelta += new System.Numerics.Vector2(0f, height);
        var at = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new System.Numerics.Vector3(at.X, at.Y - 25f, 0f);
    }

    private static void Companion(GameObject animal, bool shown)
    {
        animal.SetActive(shown);
        Follow(animal, true);
    }

    private static void Follow(GameObject animal, bool on) => animal.GetComponent<FollowerAI>()!.Following = on;

    private static void SetMotor(GameObject animal, bool on) => animal.GetComponent<CharacterMotor>()!.Enabled = on;

    private static void SetCount(GameObject icon, string text)
    {
        var label = icon.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.Content = text;
    }

    private Text PanelText() => gameOverPanel.GetComponentInChildren<Text>(includeInactive: true)!;
}
