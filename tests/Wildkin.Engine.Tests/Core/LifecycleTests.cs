/*
 * Pins down when the engine calls component hooks: on creation, within a frame, on activation
 * changes and on destruction. TestWorld.Start runs a builder and then a first frame, so the
 * journals already hold entries before a test steps the host. Recorder components write each hook
 * to a shared list, and the tests compare that list as a whole, so a missing, extra or misplaced
 * call fails.
 */
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInFrameOrder()
    {
        var journal = new List<string>();
        Recorder r = null!;
        var host = TestWorld.Start(s =>
        {
            r = s.Create("a").AddComponent<Recorder>();
            r.Journal = journal;
            r.RoutineInStart = true;
        });
        // In the first frame the routine begun in Start runs before Update; in the later frame
        // below it resumes between Update and LateUpdate.
        Assert.Equal(["r:awake", "r:enable", "r:start", "r:routine", "r:update", "r:late", "r:gui:Repaint"], journal);

        journal.Clear();
        // Only marks the object. It still gets all hooks of the coming frame and is disabled and
        // destroyed at the end of it.
        r.Destroy(r.GameObject);
        host.Step();
        Assert.Equal(["r:update", "r:routine", "r:late", "r:gui:Repaint", "r:disable", "r:destroy"], journal);
        Assert.True(r.GameObject.IsDestroyed);
    }

    [Fact]
    public void BuilderFieldsAreSetBeforeAwake()
    {
        string? seen = null;
        TestWorld.Start(s =>
        {
            var probe = s.Create("a").AddComponent<FieldProbe>();
            // Set after AddComponent but seen by Awake, so waking has to wait until the builder is
            // done.
            probe.Value = "filled";
            probe.OnAwake = v => seen = v;
        });
        Assert.Equal("filled", seen);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        var host = TestWorld.Start(s => s.Create("spawner").AddComponent<Spawner>().Journal = journal);
        // The copy is made during Update of the first frame. It wakes and is enabled within that
        // call, but its start waits for the next frame.
        Assert.Equal(["late:awake", "late:enable"], journal);
        host.Step();
        Assert.Equal(["late:awake", "late:enable", "late:start", "late:update", "late:late", "late:gui:Repaint"], journal);
    }

    [Fact]
    public void ActivationFollowsParentsAndChildren()
    {
        var journal = new List<string>();
        GameObject parent = null!, child = null!;
        var host = TestWorld.Start(s =>
        {
            parent = s.Create("parent");
            // Set before the child exists, so the child is active in itself but not in the
            // hierarchy, and does not even wake.
            parent.SetActive(false);
            child = s.Create("child", parent.Transform);
            var r = child.AddComponent<Recorder>();
            r.Journal = journal;
        });
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["r:awake", "r:enable"], journal);

        // From here the child's own flag is off. Toggling the parent changes nothing for it, so
        // the journal gains a single disable.
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["r:awake", "r:enable", "r:disable"], journal);

        child.SetActive(true);
        host.Step();
        Assert.Equal(["r:awake", "r:enable", "r:disable", "r:enable", "r:start", "r:update", "r:late", "r:gui:Repaint"], journal);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameHooksButWakes()
    {
        var journal = new List<string>();
        Recorder r = null!;
        var host = TestWorld.Start(s =>
        {
            r = s.Create("a").AddComponent<Recorder>();
            r.Journal = journal;
            // Being disabled holds back enable and start but not Awake, which runs once and is not
            // repeated when the component is enabled later.
            r.Enabled = false;
        });
        host.Step();
        Assert.Equal(["r:awake"], journal);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["r:awake", "r:enable", "r:start", "r:update", "r:late", "r:gui:Repaint"], journal);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        var journal = new List<string>();
        var host = TestWorld.Start(s =>
        {
            // Created before the recorder, so the test shows that an exception does not keep later
            // components from finishing the frame.
            s.Create("bad").AddComponent<Thrower>();
            s.Create("good").AddComponent<Recorder>().Journal = journal;
        });
        host.Step();
        Assert.Contains("r:late", journal);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("bad (Thrower)") && l.Contains("boom"));
    }

    [Fact]
    public void DelayedDestroyWaitsInGameTime()
    {
        GameObject a = null!;
        var host = TestWorld.Start(s => a = s.Create("a"));
        host.Runtime.Destroy(a, 0.5f);
        // The delay runs out on the thirtieth step at normal speed. The 100 steps at time scale 0
        // add nothing, so one more step is enough afterwards.
        host.Run(29);
        Assert.False(a.IsDestroyed);
        host.Runtime.Time.TimeScale = 0f;
        host.Run(100);
        Assert.False(a.IsDestroyed);
        host.Runtime.Time.TimeScale = 1f;
        host.Run(1);
        Assert.True(a.IsDestroyed);
        Assert.Null(host.Runtime.Find("a"));
    }

    public sealed class FieldProbe : Component
    {
        public string Value = "";
        public Action<string>? OnAwake;
        /// <summary>
        /// Hands out the value as it stands at waking time, which is what the test compares.
        /// </summary>
        protected override void Awake() => OnAwake?.Invoke(Value);
    }

    public sealed class Spawner : Component
    {
        public List<string> Journal = new();
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            // Set before the copy is made, so the spawner creates one copy and not another in each
            // frame.
            _done = true;
            // A template fills fields before the copy wakes, unlike a bare AddComponent.
            Instantiate(new Template("spawned", root =>
            {
                var r = root.AddComponent<Recorder>();
                // The label becomes the prefix in the journal and tells the entries of this copy
                // from the default "r".
                r.Label = "late";
                r.Journal = Journal;
            }));
        }
    }

    public sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
