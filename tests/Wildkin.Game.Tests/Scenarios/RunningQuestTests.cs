using System.Numerics;
using Wildkin.Bench;
using Wildkin.Engine.Input;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>The benchmark's running quest is one: its time falls and the bar says what is left, the animal runs and walks by turns, hunters are about.</summary>
public sealed class RunningQuestTests : IDisposable
{
    private readonly HeadlessHost _host = RunningQuest.Start(new RecordingSink());

    [Fact]
    public void TheTimerFallsWhileTheAnimalSprintsAmongHunters()
    {
        var level = QuestManager.instance!;
        var body = level.players[gameplay.count].Transform;
        var timeLeft = level.players[gameplay.count].GetComponent<NewHealthBarC>()!.timeLeft!;
        string leftAtStart = timeLeft.Content;
        double time = level.time;
        // Metres covered in the frames the sprint key is held and in those it is not.
        float held = 0f, free = 0f;
        int heldFrames = 0, freeFrames = 0;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            var before = body.Position;
            _host.Step();
            float step = Vector3.Distance(before with { Y = 0f }, body.Position with { Y = 0f });
            if (_host.Runtime.Input.GetKey(Key.LeftShift)) { held += step; heldFrames++; }
            else { free += step; freeFrames++; }
        }

        Assert.True(level.startQuest);
        Assert.Equal(RunningQuest.Quest, level.questId);
        Assert.InRange(time - level.time, 3, 4);
        Assert.NotEqual(leftAtStart, timeLeft.Content);
        // The level keeps the numeric countdown off: the bar is the one clock.
        Assert.False(level.timerLabel.GameObject.ActiveInHierarchy);
        // Running with the key held, walking without: the circles are run faster than they are walked.
        Assert.True(held / heldFrames > 1.3f * (free / freeFrames), $"{held / heldFrames * 60f:F1} m/s held, {free / freeFrames * 60f:F1} m/s not");
        var hunters = new List<EnemyAI>();
        _host.Runtime.FindObjectsOfType(hunters);
        Assert.Contains(hunters, h => h.IsActiveAndEnabled);
    }

    public void Dispose()
    {
        _host.Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
