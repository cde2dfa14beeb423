using System.Collections;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Quests;

// Target counting, the quest time and the countdown, and the level's eat, drink and birth events.
public sealed partial class QuestManager
{
    /// <summary>Points the quest time starts from.</summary>
    public const double FullTime = 100;

    // The countdown's figures, written once, so that a running quest's seconds make no new text.
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, 105).Select(i => i.ToString())];

    private TimedWait _countdown;
    private TimedWait _timeDrop;
    /// <summary>The difficulty's factor on the seconds per point, given as the level is built.</summary>
    public float timeStepFactor = 1f;

    protected override void Update()
    {
        if (!startok) startok = true;
        if (!startQuest) return;

        for (int i = 0; i < Amount.Count; i++)
            if (Amount[i] == 0) counter++;

        if (allowTimer)
        {
            if (timerCount <= 0)
            {
                allowTimer = false;
                timerLabel.GameObject.SetActive(false);
                timerCount = 100;
            }
            else
            {
                timerCount--;
                _countdown.Start(Time, 1f);
                timerText.Content = (uint)timerCount < CountdownTexts.Length ? CountdownTexts[timerCount] : timerCount.ToString();
                allowTimer = false;
            }
        }

        if (!pause && decreaseTime)
        {
            if (time > 1)
            {
                decreaseTime = false;
                _timeDrop.Start(Time, TimeStepSeconds(questId) * timeStepFactor);
            }
            else
            {
                TimeUp();
                decreaseTime = false;
            }
        }

        // Developer shortcut: complete the running quest.
        if (Input.GetKeyDown(ReservedKeys.CompleteQuest.Key) && DeveloperKeys.On(Runtime))
        {
            startQuest = true;
            counter = target.Count;
        }

        if (counter == Amount.Count && questId >= 0 && questId <= 13)
        {
            startQuest = false;
            questSuccessfull();
        }
        counter = 0;
    }

    // Each step clears its own flag before it waits, so one step is in flight at most. The waits end
    // where a timed routine's would, right after the frame's routines, without allocating a routine
    // for every second of a running quest.
    protected override void LateUpdate()
    {
        if (_countdown.Ends(Time)) allowTimer = true;
        // The quest time holds while paused, also the step that was under way: it lands once play goes on.
        if (!pause && _timeDrop.Ends(Time))
        {
            time -= 1;
            decreaseTime = true;
        }
    }

    /// <summary>Seconds between two one-point drops of the quest time at Normal: the quest number from 2 on, else 5; the difficulty scales it.</summary>
    public static float TimeStepSeconds(int quest) => quest >= 2 ? quest : 5f;

    /// <summary>Reports a met target by name: every open target of that name goes down by one.</summary>
    public void targetKilled(string name) => Count(name);

    public void consumed(string name) => Count(name);

    public void reached(string name) => Count(name);

    private void Count(string name)
    {
        events.Report(name);
        for (int i = 0; i < target.Count && i < Amount.Count; i++)
        {
            if (target[i] != name || Amount[i] < 1) continue;
            Amount[i]--;
            Board.Count(name, Amount[i]);
        }
    }

    /// <summary>
    /// Shows how many of the quest text's things are left of a target whose report is still to
    /// come (the crates to break); a target counted as it is reported keeps its count.
    /// </summary>
    public void ShowLeft(string name, int left)
    {
        if (TargetCounts.Each(_setup, name) == 1) return;
        Board.Count(name, left);
    }

    /// <summary>The child's birth, at the end of the player's child sleep.</summary>
    public void enableChild() => StartRoutine(enablingChild());

    private IEnumerator enablingChild()
    {
        yield return new WaitForSeconds(0.01f);
        ChildPanel.SetActive(true);
        yield return new WaitForSeconds(3f);
        ChildPanel.SetActive(false);
        counter = 1;
        childHorse.SetActive(true);
        LevelArrangement.Follow(childHorse, true);
        LevelArrangement.SetMotor(childHorse, true);
    }

    /// <summary>The eat button: eats the food the player stands at.</summary>
    public void EatFood()
    {
        FoodObject?.SetActive(false);
        FoodButton.SetActive(false);
        // The food is gone, and with it its eat prompt: the trigger that would hide it went too.
        events.HideEatPrompt();
        myZarkle.Play(AnimationNames.Drinking);
        targetKilled(TargetNames.Food);
    }

    /// <summary>The drink button: drinks, and the water counts once the 2 s drink is over.</summary>
    public void DrinkWater()
    {
        DrinkButton.SetActive(false);
        WaterObject?.SetActive(false);
        myZarkle.Play(AnimationNames.Drinking);
        StartRoutine(waterwait());
    }

    private IEnumerator waterwait()
    {
        yield return new WaitForSeconds(2f);
        targetKilled(TargetNames.Water);
    }

    public void ResetTime() => time = FullTime;

    public double getTime() => time;
}
