using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Physics;

namespace Wildkin.Engine.Tests.Core;

/// <summary>
/// The engine calls a hook only when it is due, so a call out of order is an engine bug. These
/// tests play that bug by calling the engine's hook entry points directly.
/// </summary>
public class OutOfOrderHookTests
{
    /// <summary>A component brought to one stage of its life, in a running world.</summary>
    private static readonly Dictionary<string, Func<HeadlessHost, Recorder>> Stages = new()
    {
        ["never woken"] = host =>
        {
            var asleep = host.Runtime.Scenes.Active.Create("asleep");
            asleep.SetActive(false);
            return asleep.AddComponent<Recorder>();
        },
        ["start pending"] = Add,
        ["disabled before its start"] = host =>
        {
            var r = Add(host);
            r.Enabled = false;
            return r;
        },
        ["running"] = Running,
        ["disabled after its start"] = host =>
        {
            var r = Running(host);
            r.Enabled = false;
            return r;
        },
        ["destroyed"] = host =>
        {
            var r = Running(host);
            r.Destroy(r);
            host.Step();
            return r;
        },
    };

    private static readonly Dictionary<string, (string Stage, string Hook, Action<Recorder> Call)> Cases = new()
    {
        ["wake twice"] = ("running", "Awake", r => r.RunAwake()),
        ["wake after destroy"] = ("destroyed", "Awake", r => r.RunAwake()),
        ["enable twice"] = ("running", "OnEnable", r => r.RunOnEnable()),
        ["enable before waking"] = ("never woken", "OnEnable", r => r.RunOnEnable()),
        ["enable after destroy"] = ("destroyed", "OnEnable", r => r.RunOnEnable()),
        ["start twice"] = ("running", "Start", r => r.RunStart()),
        ["start before waking"] = ("never woken", "Start", r => r.RunStart()),
        ["start while disabled"] = ("disabled before its start", "Start", r => r.RunStart()),
        ["start after destroy"] = ("destroyed", "Start", r => r.RunStart()),
        ["update before start"] = ("start pending", "Update", r => r.RunUpdate()),
        ["update while disabled"] = ("disabled after its start", "Update", r => r.RunUpdate()),
        ["update after destroy"] = ("destroyed", "Update", r => r.RunUpdate()),
        ["late update before start"] = ("start pending", "LateUpdate", r => r.RunLateUpdate()),
        ["gui pass while disabled"] = ("disabled after its start", "OnGUI", r => r.RunOnGUI()),
        ["disable twice"] = ("disabled after its start", "OnDisable", r => r.RunOnDisable()),
        ["disable after destroy"] = ("destroyed", "OnDisable", r => r.RunOnDisable()),
        ["destroy while enabled"] = ("running", "OnDestroy", r => r.RunOnDestroy()),
        ["destroy before waking"] = ("never woken", "OnDestroy", r => r.RunOnDestroy()),
        ["destroy twice"] = ("destroyed", "OnDestroy", r => r.RunOnDestroy()),
        ["trigger after destroy"] = ("destroyed", "OnTriggerEnter", r => r.RunTriggerEnter(r.GameObject.AddComponent<SphereCollider>())),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_hook_called_out_of_order_fails_loudly_and_never_reaches_the_component(string name)
    {
        var (stage, hook, call) = Cases[name];
        var host = TestWorld.Start(_ => { });
        var r = Stages[stage](host);
        var journal = new List<string>();
        r.Journal = journal;

#if DEBUG
        var fault = Assert.Throws<LifecycleException>(() => call(r));
        Assert.Contains($"{hook} called out of order", fault.Message);
#else
        call(r);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains($"{hook} called out of order"));
#endif
        Assert.Empty(journal);
    }

    [Fact]
    public void An_out_of_order_hook_inside_a_frame_is_not_mistaken_for_a_component_error()
    {
        var host = TestWorld.Start(_ => { });
        var target = Running(host);
        var journal = new List<string>();
        target.Journal = journal;
        host.Runtime.Scenes.Active.Create("culprit").AddComponent<StartsAgain>().Target = target;

#if DEBUG
        Assert.Throws<LifecycleException>(host.Step);
#else
        host.Step();
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("a (Recorder): Start called out of order"));
#endif
        Assert.DoesNotContain("r:start", journal);
    }

    [Fact]
    public void A_component_that_switches_itself_off_in_its_enable_hook_gets_no_frame_hooks()
    {
        var host = TestWorld.Start(_ => { });
        var c = host.Runtime.Scenes.Active.Create("a").AddComponent<SwitchesOff>();
        host.Step();
        c.Enabled = false;
        c.Journal.Clear();
        c.Armed = true;

        c.Enabled = true;
        host.Run(2);

        Assert.Equal(["enable", "disable"], c.Journal);
        Assert.False(c.Enabled);
    }

    private static Recorder Add(HeadlessHost host) => host.Runtime.Scenes.Active.Create("a").AddComponent<Recorder>();

    private static Recorder Running(HeadlessHost host)
    {
        var r = Add(host);
        host.Step();
        return r;
    }

    /// <summary>Plays an engine bug: starts another component, already started, again.</summary>
    public sealed class StartsAgain : Component
    {
        public Recorder Target = null!;
        protected override void Update() => Target.RunStart();
    }

    /// <summary>Once armed, turns itself off again as soon as it is turned on.</summary>
    public sealed class SwitchesOff : Component
    {
        public readonly List<string> Journal = new();
        public bool Armed;

        protected override void OnEnable()
        {
            if (!Armed) return;
            Journal.Add("enable");
            Enabled = false;
        }

        protected override void Update() => Journal.Add("update");

        protected override void OnDisable()
        {
            if (Armed) Journal.Add("disable");
        }
    }
}
