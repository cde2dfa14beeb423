using System.Collections;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Level;
using Wildkin.Game.State;

namespace Wildkin.Game.Quests;

// Success with its celebration, game over, time-up and the game-complete messages.
public sealed partial class QuestManager
{
    public const int SuccessCoins = 50;
    public const string GameOverOpen = AnimationNames.GameOverOpen;
    public const string GameOverClose = AnimationNames.GameOverClose;
    public const string GameOverCalled = "Game Over Called";
    public const string HorseRules = "FROM NOW, HORSE RULES !";

    /// <summary>Success: coins, the player frozen in place, and the celebration that ends in the success box.</summary>
    public void questSuccessfull()
    {
        LevelEvents.Send(Runtime, LevelEvents.Success, analyticQuest);
        guiFunc?.CloseQuestPanels();
        // A stand-in takes the player's place; the real animal neither moves nor collides any more.
        if (player is not null)
        {
            Instantiate(dummyPlayer, player.Transform.Position, player.Transform.Rotation);
            player.Enabled = false;
            var body = player.GetComponent<CharacterController>();
            if (body is not null) body.Enabled = false;
        }
        playermesh.SetActive(false);
        myScore.Content = StoredKeys.TotalScore.Add(Store, SuccessCoins).ToString();
        StartRoutine(QuestSuccessRoutine());
        arrow[gameplay.count].SetActive(false);
    }

    /// <summary>The celebration: 2 s still, 5 s with the camera circling the player, then the success box 1 s later.</summary>
    public IEnumerator QuestSuccessRoutine()
    {
        HideExtraGUI();
        CFPP.SetActive(false);
        StopRunning();
        myZarkle.Play(AnimationNames.Idle);
        yield return new WaitForSeconds(2f);

        GetComponent<SoundContainer>()!.playSuccessSound();
        hideGUI();
        celebrate = true;
        yield return new WaitForSeconds(5f);

        showGUI();
        celebrate = false;
        yield return new WaitForSeconds(1f);

        guiFunc?.showSuccessBox();
    }

    /// <summary>The success box's way on: the next quest.</summary>
    public void startNext() => questProgression();

    /// <summary>Stores the next quest number and reloads the level through the loading scene.</summary>
    public void questProgression()
    {
        foreach (var icon in animals)
        {
            icon.SetActive(false);
            SetCount(icon, "");
            pivotPoint = DefaultPivotPoint;
        }
        questId++;
        StoredKeys.Quest.Write(Store, questId);
        StoredKeys.Scene.Write(Store, SceneNames.MainScene);
        Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>The player died or failed a challenge: the panel opens and the same quest restarts, opening with the line that says why.</summary>
    public void GameOver(string why)
    {
        // A level ends once: the death that follows a lost challenge is the same game over.
        if (death) return;
        LevelEvents.Send(Runtime, LevelEvents.Fail, analyticQuest);
        Ended(why);
        death = true;
        PlayPanel(GameOverOpen);
        Log.Debug(GameOverCalled);
        StartRoutine(rstrt());
    }

    /// <summary>The quest time ran out: the same quest restarts, without an event.</summary>
    public void TimeUp()
    {
        StopRunning();
        HideExtraGUI();
        Ended(LevelEndLines.TimeRanOut);
        pause = true;
        PlayPanel(GameOverOpen);
        StartRoutine(rstrt());
    }

    public IEnumerator rstrt()
    {
        yield return new WaitForSeconds(0.5f);
        Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>No definition for the set-up: the closing messages, then free roaming.</summary>
    public IEnumerator GameComplete()
    {
        yield return new WaitForSeconds(3f);
        panel.GameObject.SetActive(false);
        PanelText().Content = HorseRules;
        yield return new WaitForSeconds(2f);
        PlayPanel(GameOverClose);
    }

    // The quest is over: its prompts close, and the next level hears how it ended.
    private void Ended(string why)
    {
        guiFunc?.CloseQuestPanels();
        RunMemory.In(Runtime).LastLevelEnd = why;
    }

    private void StopRunning()
    {
        myZarkle.SetBool(AnimationNames.Gallop, false);
        myZarkle.SetBool(AnimationNames.Walk, false);
    }

    private void PlayPanel(string clip) => gameOverPanel.GetComponent<LegacyAnimation>()?.Play(clip);
}
