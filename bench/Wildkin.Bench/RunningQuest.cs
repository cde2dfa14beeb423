using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;
using Wildkin.Kit.Characters;

namespace Wildkin.Bench;

/// <summary>
/// The level in a running quest rather than free mode: quest 6 (its wolves and boars hunt the player)
/// as a returning player, the info box closed, the quest's time running with its bar's label, and the animal
/// sprinting in circles (W and A held, the sprint key held four seconds of every five, so the sprint
/// ends and starts again). The game's own tests check that it really runs.
/// </summary>
public static class RunningQuest
{
    public const int Quest = 6;
    private const int SprintCycle = 300, SprintHeld = 240;

    /// <summary>A fresh runtime with the quest under way, its analytics going to <paramref name="sink"/>.</summary>
    public static HeadlessHost Start(IAnalyticsSink sink)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3 }));
        StoredKeys.Quest.Write(host.Runtime.Store, Quest);
        StoredKeys.TutorialSkipped.Write(host.Runtime.Store, 1);
        AnalyticsService.In(host.Runtime).Sink = sink;
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        host.Step();
        var level = QuestManager.instance ?? throw new InvalidOperationException("The level has no quest manager.");
        // The opening cut-scene holds the animal still; the quest starts once it hands control over and the info box is closed.
        var motor = level.players[gameplay.count].GetComponent<CharacterMotor>()!;
        Require(host.RunUntil(() => motor.Enabled && level.canvas.GameObject.ActiveInHierarchy, 10 * 60), "the cut-scene never handed control over");
        var ok = level.guiFunc!.infoBoxOk.GameObject;
        Require(host.RunUntil(() => ok.ActiveInHierarchy, 5 * 60), "the quest's info box never showed");
        host.Step();
        Require(host.Runtime.Ui.Click(ok), "the info box's button took no click");
        var input = host.Runtime.Input;
        host.BeforeFrame += frame => Drive(input, frame);
        host.Step();
        return host;
    }

    private static void Drive(InputState input, long frame)
    {
        input.SetKey(Key.W, true);
        input.SetKey(Key.A, true);
        input.SetKey(Key.LeftShift, frame % SprintCycle < SprintHeld);
    }

    private static void Require(bool held, string problem)
    {
        if (!held) throw new InvalidOperationException("The quest did not come up: " + problem + ".");
    }
}
