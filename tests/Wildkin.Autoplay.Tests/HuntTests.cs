using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Autoplay.Tests;

/// <summary>The first hunt when the nearest prey cannot be seen to lock on to.</summary>
public sealed class HuntTests(ITestOutputHelper output)
{
    [Fact]
    public void APreyPinnedOutOfSightAtTheBarnIsLeftForAnotherAndTheHuntIsWon()
    {
        var store = new MemorySettingsStore();
        StoredKeys.Quest.Write(store, 5);
        StoredKeys.NextLevel.Write(store, 4);
        StoredKeys.TutorialSkipped.Write(store, 1);
        using var run = new BotRun(store, start: SceneNames.MainScene);
        Assert.True(run.RunUntil(() => run.Bot.Caption.StartsWith("Quest 5: hunting"), 30f));

        // As a looping career once left them: a chicken fled into the barn's corner, the animal close
        // behind it, the follow camera pushed against the barn's wall and nothing of the chicken in view.
        var qm = QuestManager.instance!;
        var chickens = new List<GameObject>();
        run.Runtime.FindAllWithTag(WorldTags.Enemy, chickens);
        var chicken = chickens.First(e => e.Name == "Chicken");
        var body = qm.players[gameplay.count].Transform;
        output.WriteLine($"chicken {chicken.Transform.Position} body {body.Position}");
        chicken.Transform.Position = chicken.Transform.Position with { X = -53.5f, Z = 4.5f };
        body.Position = body.Position with { X = -55.34f, Z = 4.37f };
        body.EulerAngles = new Vector3(0f, 250f, 0f);

        bool won = run.RunUntil(() => run.Bot.Results.Count > 0, 200f);
        foreach (var line in run.Lines) output.WriteLine(line);
        Assert.True(won, $"no outcome; the bot: {run.Bot.Caption}");
        Assert.True(run.Bot.Results[0].IsWin, run.Lines[^1]);
    }
}
