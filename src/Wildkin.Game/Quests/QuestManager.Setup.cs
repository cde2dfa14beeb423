using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Quests;

// Level start and the per-quest arrangement of the scene.
public sealed partial class QuestManager
{
    /// <summary>The set-up number that free mode plays, whatever quest is stored.</summary>
    public const int FreeModeSetup = QuestSetups.FreeMode;
    public const float CutSceneSeconds = 4f;
    public const string GameCompleted = "Game Completed !";

    /// <summary>
    /// Decides the level: brings the stored quest into range, applies the early career's re-order
    /// (both write the store) and reads free mode. The wiring calls it once, as the scene is built,
    /// so every component of the level sees the same plan from its first hook on.
    /// </summary>
    public static LevelPlan PlanLevel(ISettingsStore store, EngineLog log)
    {
        if (QuestOrder.ClampStored(store) is { } stored)
            log.Warning($"Stored quest {stored} is not a quest of the career; playing quest {StoredKeys.Quest.Read(store)}.");
        int analyticsLevel = StoredKeys.Quest.Read(store) + 1;
        QuestOrder.Apply(store);
        return new LevelPlan(StoredKeys.Quest.Read(store), StoredKeys.FreeMode.Read(store) == 1, analyticsLevel);
    }

    private void LevelStart()
    {
        events.Start(plan);
        music.Enabled = StoredKeys.Music.Read(Store) == 0;
        analyticQuest = plan.AnalyticsLevel;
        PlayerName.Content = StoredKeys.PlayerName.Read(Store);
        TownObjects.SetActive(false);
        Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        celebrate = false;
        death = false;
        mate.SetActive(false);
        TargetPoint.SetActive(false);
        CutSceneCam.SetActive(false);

        questProgress = FindObjectOfType<QuestProgress>();
        player = Session.Character < players.Count ? players[Session.Character] : null;
        qp = FindObjectOfType<QuestProgress>();
        LevelStarted = true;

        if (plan.Is(CareerQuests.MeetTheMate))
        {
            Follow(mate, false);
            mate.Transform.Position = points[0].Transform.Position;
        }
        getQuest(plan.Quest);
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
        int setup = _setup = plan.FreeMode ? FreeModeSetup : number;
        bool loaded = Catalogue.setQuest(setup);
        disableEnemies();
        activatingEnemies(setup);
        settingPositions(setup);
        if (Arrange(QuestSetups.For(setup))) StartRoutine(waitForCutScene(CutSceneSeconds));

        if (loaded)
        {
            startQuest = true;
            target = Catalogue.targets;
            Amount = Catalogue.Amount;
            showTargets();
        }
        else
        {
            events.End(QuestOutcome.GameComplete);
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
        Log.Info(setup.ToString());
        var place = zonePositions[setup].Transform;
        players[Session.Character].Transform.SetPositionAndRotation(place.Position, place.Rotation);
    }

    public void setposstartok() => settingPositions(questId);

    public void disableEnemies()
    {
        foreach (var group in ZoneEnemies) group.SetActive(false);
    }

    public void activatingEnemies(int setup) => ZoneEnemies[QuestSetups.For(setup).EnemyGroup].SetActive(true);

    /// <summary>Companions, props and HUD as the set-up's row has them; answers whether a cut-scene plays.</summary>
    private bool Arrange(QuestSetup row)
    {
        Place(mate, row.Mate);
        Place(childHorse, row.Child);
        if (row.ChildMoves) SetMotor(childHorse, true);
        if (row.ChildCaged)
        {
            // After the child's following: when both fields name one animal, it ends caged.
            Follow(ChildHorse, false);
            ChildHorse.Transform.Position = ChildHorse_Point.Transform.Position;
            Cage.SetActive(true);
        }
        if (row.Town)
        {
            TownObjects.SetActive(true);
            Objectpoints.SetActive(true);
        }
        if (row.MeetingPoint)
        {
            TargetPoint.SetActive(true);
            TargetPoint.Transform.Position = points[0].Transform.Position;
        }
        if (row.Home) HomeObject.SetActive(true);
        if (row.TargetsPanelHidden) panel.GameObject.SetActive(false);
        if (row.Clock == QuestClock.Off) allowTimer = false;
        if (row.Clock != QuestClock.Shown) timerLabel.GameObject.SetActive(false);
        return row.CutScene;
    }

    /// <summary>Plays the quest's cut-scene with the HUD away, then hands control back.</summary>
    public IEnumerator waitForCutScene(float seconds)
    {
        var gameplayCamera = mycam[Session.Character];
        gameplayCamera.SetActive(false);
        CutSceneCam.SetActive(true);
        hideGUI();
        events.PlayCutScene(questId, seconds);
        yield return new WaitForSeconds(seconds);

        showGUI();
        gameplayCamera.SetActive(true);
        CutSceneCam.SetActive(false);
        // The first quest's tutorial panel hands over by itself; every other level needs its info
        // box, or a player who never saw the tutorial would have no way to begin (the race of
        // quest 1 starts only when the box closes).
        if (StoredKeys.TutorialSkipped.Read(Store) == 1 || !plan.Is(CareerQuests.EatAndDrink)) events.ShowInfoBox(Catalogue.quest, questId);
        if (player is not null) SetMotor(player, true);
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
                SetCount(icon, j < Amount.Count ? Amount[j].ToString() : "");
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

    private static void Place(GameObject animal, Companion companion)
    {
        if (companion == Companion.Untouched) return;
        animal.SetActive(companion is Companion.Shown or Companion.Following);
        if (companion is Companion.Following or Companion.FollowingHidden) Follow(animal, true);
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
