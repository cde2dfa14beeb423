using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Autoplay.Tests;

/// <summary>A person at the controls: taking them from the bot, and asking it for guidance to the next target.</summary>
public sealed class GuideTests
{
    [Theory]
    [InlineData(Key.Q, Key.F)]
    [InlineData(Key.H, Key.B)]  // the player's own keys for hunting and biting
    public void TakenOverTheBotLetsGoAtOnceAndGuidanceEndsAtTheNextTargetWithTheControlsHandedBack(Key hunt, Key bite)
    {
        var store = new MemorySettingsStore();
        OptionKeys.Hunt.Write(store, new BoundKeys(hunt));
        OptionKeys.Bite.Write(store, new BoundKeys(bite));
        StoredKeys.Quest.Write(store, 5);
        StoredKeys.NextLevel.Write(store, 4);
        StoredKeys.TutorialSkipped.Write(store, 1);
        using var run = new BotRun(store, start: SceneNames.MainScene);
        var input = run.Runtime.Input;

        // The bot is hunting, the stick in its hand, when the person takes over.
        Assert.True(run.RunUntil(() => run.Bot.Caption.StartsWith("Quest 5: hunting") && input.GetPointerButton(PointerButton.Left), 30f));
        run.Bot.TakeOver();
        run.Host.Step();
        Assert.Equal(AutoplayMode.Idle, run.Bot.Mode);
        Assert.False(input.GetPointerButton(PointerButton.Left));
        Assert.False(input.GetKey(hunt) || input.GetKey(bite));
        var qm = QuestManager.instance!;
        int open = qm.Amount.Sum();
        run.Host.RunSeconds(3f);
        Assert.Equal(open, qm.Amount.Sum());

        Assert.True(run.Bot.Guide());
        Assert.True(run.RunUntil(() => run.Bot.Mode == AutoplayMode.Idle, 60f), run.Bot.Caption);
        Assert.Equal(open - 1, qm.Amount.Sum());
        Assert.True(qm.startQuest);
        Assert.False(input.GetPointerButton(PointerButton.Left));
        Assert.False(run.Bot.Finished);
    }

    [Fact]
    public void OutsideAQuestThereIsNothingToGuideTo()
    {
        using var run = new BotRun(new MemorySettingsStore());
        run.Bot.TakeOver();
        run.Host.Run(5);
        // Five frames after start-up no quest is running, so Guide refuses and the mode stays
        // idle.
        Assert.False(run.Bot.Guide());
        Assert.Equal(AutoplayMode.Idle, run.Bot.Mode);
    }
}
