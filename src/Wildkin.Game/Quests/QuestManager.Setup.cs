using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Quests;

// The level plan, the level start and the set-up of a quest.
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
            LevelArrangement.Follow(mate, false);
            mate.Transform.Position = points[0].Transform.Position;
        }
        getQuest(plan.Quest);
        AnalyticsService.In(Runtime).LogLevelStart(questId + 1);
        StartRoutine(startwait());
    }

    private IEnumerator startwait()
    {
        yield return new WaitForSeconds(1.5f);
        LevelArrangement.SetMotor(mate, true);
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
        var row = QuestSetups.For(setup);
        Arrangement.Arrange(row);
        if (row.Clock == QuestClock.Off) allowTimer = false;
        if (row.CutScene) StartRoutine(waitForCutScene(CutSceneSeconds));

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
        Log.Debug(setup.ToString());
        var place = zonePositions[setup].Transform;
        players[Session.Character].Transform.SetPositionAndRotation(place.Position, place.Rotation);
    }

    public void setposstartok() => settingPositions(questId);

    public void disableEnemies()
    {
        foreach (var group in ZoneEnemies) group.SetActive(false);
    }

    public void activatingEnemies(int setup) => ZoneEnemies[QuestSetups.For(setup).EnemyGroup].SetActive(true);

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
        // A level without a quest text (free roaming) has nothing to say in the box: the player goes straight on.
        if (Catalogue.quest.Length == 0) events.SkipInfoBox();
        else if (StoredKeys.TutorialSkipped.Read(Store) == 1 || !plan.Is(CareerQuests.EatAndDrink)) events.ShowInfoBox(Catalogue.quest, questId);
        if (player is not null) LevelArrangement.SetMotor(player, true);
        LevelArrangement.SetMotor(mate, true);
        LevelArrangement.SetMotor(childHorse, true);
    }

    /// <summary>Shows and stacks the icons of the current targets with their counts, in the order of <see cref="animals"/>.</summary>
    public void showTargets() => Board.Show(target, Amount, _setup);

    /// <summary>Grows the targets panel for a stack ending there: only the stacks of four and five icons need more room.</summary>
    public void setPanel(float position) => Board.GrowFor(position);

    public List<string> getTargets() => target;

    public List<int> getTargetsAmount() => Amount;

    private Text PanelText() => gameOverPanel.GetComponentInChildren<Text>(includeInactive: true)!;
}
