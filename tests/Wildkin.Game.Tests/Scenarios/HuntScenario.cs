using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// The hunting quests on the real level, played with the lock-on charge only: hold Q, click a
/// creature the quest still wants where the camera shows it, watch it die, and again until the
/// quest is won. The player never walks: each charge carries it to the next prey, and where none
/// is in view it turns on the spot to look. From a fresh data folder, as the desktop starts it; the
/// inputs are written out as the desktop's flags, which replay the same game.
/// </summary>
public sealed class HuntScenario(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 3 }));
    private readonly List<string> _events = new();
    private readonly List<string> _flags = new();

    private Runtime Runtime => _host.Runtime;

    /// <summary>
    /// Quest 5 straight from a fresh folder and quest 6 as a returning player, who has seen the
    /// tutorial: both close the quest's info box, then turn about to find their prey.
    /// </summary>
    [Theory]
    [InlineData(5, false, new[] { "Rabbit", "Chicken" })]
    [InlineData(6, true, new[] { "Wolf", "Boar" })]
    public void AHuntingQuestIsWonWithTheChargeAlone(int quest, bool returning, string[] prey)
    {
        var level = StartAt(quest, returning);
        var attack = level.players[gameplay.count].GetComponent<FuriousAttack>()!;
        int charges = 0;
        while (level.startQuest && charges < 12 && _host.Frame < 120 * 60)
        {
            var wanted = prey.Where(name => level.Amount[level.target.IndexOf(name)] > 0).ToList();
            Assert.True(LookFor(wanted, out string name, out var at), $"none of {string.Join(", ", wanted)} in view");
            _host.Script.Hold(Key.Q, _host.Frame + 1, _host.Frame + 3);
            _flags.Add($"--hold Q@{_host.Frame + 1}-{_host.Frame + 3}");
            _host.Run(4);
            // A prey that slipped out of view while the button went down is looked for again.
            if (!ScreenAim.TryFind(Runtime, name, out at, SeeThrough)) continue;
            _host.Script.Click(at, _host.Frame + 1);
            _flags.Add($"--point {name}@{_host.Frame + 1}");
            _host.Run(2);
            Assert.True(attack.rotate, $"the click on a {name} did not lock on");
            Assert.Equal(FuriousAttack.ChargeTimeScale, Runtime.Time.TimeScale);
            Assert.True(_host.RunUntil(() => !attack.rotate, 12 * 60));
            Assert.Equal(1f, Runtime.Time.TimeScale);
            _host.Run(70);
            charges++;
        }

        Assert.False(level.startQuest);
        Assert.Equal(level.Amount.Count, level.Amount.Count(a => a == 0));
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));
        Assert.Contains(LevelEvents.Success + (quest + 1), _events);
        Assert.True(level.players[gameplay.count].GetComponent<Kit.Characters.CharacterStats>()!.Health > 0);
        output.WriteLine($"--set Quest={quest} --seed 3 --frames {_host.Frame + 30} " + string.Join(" ", _flags));
    }

    private static bool SeeThrough(Wildkin.Engine.Physics.Collider collider) => collider.GameObject.CompareTag(WorldTags.Player);

    /// <summary>Turns on the spot, as a player looks about, until a creature of one of those names is in view.</summary>
    private bool LookFor(List<string> names, out string name, out System.Numerics.Vector2 at)
    {
        bool turning = false;
        long first = 0;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            if (InView(names, out name, out at))
            {
                if (!turning) return true;
                Runtime.Input.SetKey(Key.D, false);
                _flags.Add($"--hold D@{first}-{_host.Frame}");
                turning = false;
                // Let the follow camera settle behind the animal; where that puts a tree before the prey, look on.
                _host.Run(20);
                if (InView(names, out name, out at)) return true;
            }
            if (!turning)
            {
                turning = true;
                first = _host.Frame + 1;
                Runtime.Input.SetKey(Key.D, true);
            }
            _host.Step();
        }
        (name, at) = (names[0], default);
        return false;
    }

    private bool InView(List<string> names, out string name, out System.Numerics.Vector2 at)
    {
        foreach (string candidate in names)
        {
            name = candidate;
            if (ScreenAim.TryFind(Runtime, candidate, out at, SeeThrough)) return true;
        }
        (name, at) = (names[0], default);
        return false;
    }

    private QuestManager StartAt(int quest, bool returning)
    {
        StoredKeys.Quest.Write(Runtime.Store, quest);
        if (returning)
        {
            StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
            _flags.Add("--set T=1");
        }
        var level = RealLevel.Start(_host, character: 0, _events);
        // The opening cut-scene holds the animal still; the hunt starts once it hands control over.
        var motor = level.players[gameplay.count].GetComponent<Kit.Characters.CharacterMotor>()!;
        Assert.True(_host.RunUntil(() => motor.Enabled && level.canvas.GameObject.ActiveInHierarchy, 10 * 60));
        var ok = level.GetComponent<GUIFunctions>()!.infoBoxOk.GameObject;
        Assert.True(_host.RunUntil(() => ok.ActiveInHierarchy, 5 * 60));
        _host.Step();
        Assert.True(Runtime.Ui.Click(ok));
        _flags.Add($"--click {ok.Name}@{_host.Frame + 1}");
        _host.Step();
        return level;
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
