using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// The race of quest 1 on the real level, played with the keys a player uses: Enter closes the
/// info box, then Right and Left in turn at a steady rhythm. Alternating twice a second runs the
/// whole course and beats the child clearly; once every 1.5 s, or the same key over and over, loses.
/// </summary>
public sealed class RaceScenario(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 7 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Fact]
    public void AlternatingTwiceASecondWinsWellBeforeTheChild()
    {
        var race = Play(pressEvery: 0.5f, oneSidedUntilTheChildArrives: false);
        Assert.True(race.PlayerFirst);
        Assert.True(race.PlayerSeconds < race.ChildSeconds * 0.88f, $"player {race.PlayerSeconds:0.00} s, child {race.ChildSeconds:0.00} s");
        Assert.True(_host.RunUntil(() => !QuestManager.instance!.startQuest, 3 * 60));
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));
        Assert.Equal(1, _events.Count(e => e == "Level_Success_2"));
    }

    [Theory]
    [InlineData(1.5f, false)] // alternating too slowly: runs two seconds in three
    [InlineData(0.5f, true)]  // the same key over and over, which runs one second in all, until the child is in
    public void ASlowOrOneSidedRunnerArrivesAfterTheChildAndLoses(float pressEvery, bool oneSided)
    {
        var race = Play(pressEvery, oneSided);
        Assert.False(race.PlayerFirst);
        Assert.True(race.PlayerSeconds > race.ChildSeconds, $"player {race.PlayerSeconds:0.00} s, child {race.ChildSeconds:0.00} s");
        var level = QuestManager.instance!;
        Assert.True(_host.RunUntil(() => level.death, 3 * 60), "the race was never decided");
        Assert.Equal(1, _events.Count(e => e == "Level_Fail_2"));
        Assert.Equal(0, StoredKeys.TotalScore.Read(Runtime.Store));
    }

    [Fact]
    public void EachCountOfTheCountdownBeepsWithACaptionSayingIt()
    {
        var heard = new List<string>();
        Runtime.Audio.Started += (source, clip) =>
        {
            if (source.GameObject.Name == MainSceneNames.CountVoice) heard.Add(clip.Name + " " + source.GetComponent<SoundCaption>()!.text);
        };
        BeginRace();
        Assert.Equal(["3", "2", "1", "GO!"], heard.Select(h => h.Replace(SoundNames.Beep + " ", "").Replace(Running.CountdownCaption(""), "")));
        Assert.All(heard, h => Assert.StartsWith(SoundNames.Beep + " " + Running.CountdownCaption(""), h));
        var shown = Runtime.FindObjectOfType<SoundCaptions>()!.lines.Single(l => l.Shown);
        Assert.Equal((Running.CountdownCaption("GO!"), false), (shown.Words.Content, shown.Arrow.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheButtonThatIsDueStandsOutWithItsKeyLitRightFirst()
    {
        var running = BeginRace();
        var tip = running.RunningTutorial!.GetComponentInChildren<Text>()!.Content;
        Assert.True(tip.IndexOf("Right", StringComparison.Ordinal) is >= 0 and var right && right < tip.IndexOf("Left", StringComparison.Ordinal), tip);
        AssertDue(running, right: true);

        // Left out of turn runs nothing and changes nothing; Right runs and hands the turn to Left.
        Press(Key.Left);
        Assert.False(running.AllowRun);
        AssertDue(running, right: true);
        Press(Key.Right);
        Assert.True(running.AllowRun);
        AssertDue(running, right: false);
        Press(Key.Left);
        AssertDue(running, right: true);
    }

    private static void AssertDue(Running running, bool right)
    {
        var (due, other) = right ? (running.RightButton!, running.LeftButton!) : (running.LeftButton!, running.RightButton!);
        var (dueKey, otherKey) = right ? (running.RightKey!, running.LeftKey!) : (running.LeftKey!, running.RightKey!);
        Assert.Equal(Vector3.One, due.Transform.LocalScale);
        Assert.Equal(Color.White, due.GetComponent<Image>()!.Color);
        Assert.Equal(Running.LitKey, dueKey.Color);
        Assert.True(other.Transform.LocalScale.X < 1f);
        Assert.Equal(Running.Dimmed, other.GetComponent<Image>()!.Color);
        Assert.Equal(Running.Dimmed, otherKey.Color);
    }

    private void Press(Key key)
    {
        _host.Script.Press(key, _host.Frame + 1);
        _host.Step();
    }

    /// <summary>Starts quest 1 for the first character, closes the info box and waits for the race buttons.</summary>
    private Running BeginRace()
    {
        StoredKeys.Quest.Write(Runtime.Store, 1);
        StoredKeys.NextLevel.Write(Runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 0, _events);
        Assert.True(_host.RunUntil(() => level.GetComponent<GUIFunctions>()!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Press(Key.Enter);
        var running = level.players[0].GetComponent<Running>()!;
        Assert.True(_host.RunUntil(() => running.RightButton!.ActiveSelf, 6 * 60), "the race buttons never came");
        return running;
    }

    /// <summary>Starts quest 1 for the second character, closes the info box with Enter and presses the race keys at a rhythm until the animal is in.</summary>
    private (bool PlayerFirst, float PlayerSeconds, float ChildSeconds) Play(float pressEvery, bool oneSidedUntilTheChildArrives)
    {
        StoredKeys.Quest.Write(Runtime.Store, 1);
        StoredKeys.NextLevel.Write(Runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 1, _events);
        Assert.Equal(1, level.questId);
        Assert.True(_host.RunUntil(() => level.GetComponent<GUIFunctions>()!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        _host.Script.Press(Key.Enter, _host.Frame + 1);
        _host.Step();

        var running = level.players[1].GetComponent<Running>()!;
        var kid = Runtime.Find(MainSceneNames.RaceKid)!;
        Assert.True(_host.RunUntil(() => running.RightButton!.ActiveSelf, 6 * 60), "the race buttons never came");
        double start = Runtime.Time.Time;
        double? childAt = null, playerAt = null;
        int every = (int)MathF.Round(pressEvery * 60);
        // On until both are in: the child's time is measured even when the animal wins.
        for (int frame = 0, presses = 0; frame < 90 * 60 && (playerAt is null || childAt is null); frame++)
        {
            if (frame % every == 0 && playerAt is null)
            {
                bool sameKey = oneSidedUntilTheChildArrives && childAt is null;
                _host.Script.Press(!sameKey && presses++ % 2 == 1 ? Key.Left : Key.Right, _host.Frame + 1);
            }
            _host.Step();
            if (childAt is null && running.Positions.Contains(kid)) childAt = Runtime.Time.Time - start;
            if (playerAt is null && running.Positions.Contains(running.GameObject)) playerAt = Runtime.Time.Time - start;
        }
        output.WriteLine($"every {pressEvery} s{(oneSidedUntilTheChildArrives ? ", one key" : "")}: player {playerAt:0.00} s, child {childAt:0.00} s");
        Assert.NotNull(playerAt);
        Assert.NotNull(childAt);
        return (running.Positions[0] == running.GameObject, (float)playerAt!, (float)childAt!);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
