/*
 * Drives an Animator with small hand-built controllers inside a real Runtime. xUnit makes a new
 * instance of the class for each test case, so no scene, clock or animator carries over. A typical
 * test gets an animator from NewAnimator, sets parameters or calls Play or CrossFade, then
 * advances the game with Run and reads back the state, the time or the recorded enter events.
 * Transitions are decided during a step, so a parameter change shows in CurrentState only after
 * Run, while Play and CrossFade take effect within the call.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums such as 3 * 0.25 = 0.75 can be compared without
    /// a tolerance.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly Runtime _runtime = new();

    private Animator NewAnimator(AnimatorController? controller = null)
    {
        // The component exists before it gets its controller, and a null controller leaves it with
        // parameters and Play only.
        var animator = _runtime.Scenes.Active.Create("model").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    private static AnimatorController IdleAndWalk()
    {
        // Neither state is named as the default, so the tests rely on the first one added, idle,
        // being entered on the first step. Swapping the two AddState calls would break them.
        var c = new AnimatorController("idle and walk");
        c.AddState("idle", length: 2f);
        c.AddState("walk", length: 1f);
        return c;
    }

    private static AnimatorController Locomotion()
    {
        var c = IdleAndWalk();
        // The two conditions are opposites on one bool, so in either state just one value of it
        // leads out, and the graph cannot flip back and forth while the bool stands still.
        c.AddTransition("idle", "walk", AnimatorCondition.BoolEquals("walk", true));
        c.AddTransition("walk", "idle", AnimatorCondition.BoolEquals("walk", false));
        return c;
    }

    private sealed class EnterCounter : IAnimatorStateBehaviour
    {
        public readonly List<string> Entered = new();
        public void OnStateEnter(Animator animator, string state) => Entered.Add(state);
    }

    [Fact]
    public void ParametersKeepTheirValueByName()
    {
        var a = NewAnimator();
        // Reading a parameter that was never set gives false or 0 instead of throwing, even
        // without a controller.
        Assert.False(a.GetBool("walk"));
        Assert.Equal(0f, a.GetFloat("HorseFloat"));

        a.SetBool("walk", true);
        a.SetFloat("HorseFloat", 3.5f);
        a.SetInteger("follow", -2);
        // Triggers are read back through GetBool. No step runs in this test, so nothing but
        // ResetTrigger can clear one.
        a.SetTrigger("jump");
        a.SetTrigger("land");
        a.ResetTrigger("land");

        Assert.True(a.GetBool("walk"));
        Assert.Equal(3.5f, a.GetFloat("HorseFloat"));
        Assert.Equal(-2, a.GetInteger("follow"));
        Assert.True(a.GetBool("jump"));
        Assert.False(a.GetBool("land"));
        a.SetBool("walk", false);
        Assert.False(a.GetBool("walk"));
    }

    [Fact]
    public void BoolMovesIdleToWalkAndBackAndEachInstanceKeepsItsOwnState()
    {
        // Both animators hold the same controller object. Parameters and current state must
        // therefore live in the animator, or b would follow a into walk.
        var shared = Locomotion();
        var a = NewAnimator(shared);
        var b = NewAnimator(shared);
        var entered = new List<string>();
        // Subscribed before the first step, because that step enters the default state and the
        // expected list starts with it.
        a.OnStateEnter += entered.Add;

        Run(1);
        Assert.True(a.IsInState("idle"));
        a.SetBool("walk", true);
        Run(1);
        Assert.Equal("walk", a.CurrentState);
        Assert.Equal("idle", b.CurrentState);
        // Three more steps with the bool still true must not enter walk again; a repeat would show
        // up as an extra entry in the list.
        Run(3);
        Assert.Equal("walk", a.CurrentState);
        a.SetBool("walk", false);
        Run(1);

        Assert.Equal(["idle", "walk", "idle"], entered);
        Assert.Equal("idle", b.CurrentState);
    }

    /// <summary>
    /// Each row holds a case name, the parameter change, the condition and whether it should fire.
    /// The comparison is strict, so 0.5 does not count as greater than 0.5, and an unset float
    /// takes part as 0, which is less than 0.2.
    /// </summary>
    public static TheoryData<string, Action<Animator>, AnimatorCondition, bool> ConditionCases => new()
    {
        { "float above", a => a.SetFloat("speed", 0.6f), AnimatorCondition.FloatGreater("speed", 0.5f), true },
        { "float at threshold is not above", a => a.SetFloat("speed", 0.5f), AnimatorCondition.FloatGreater("speed", 0.5f), false },
        { "float below", a => a.SetFloat("speed", 0.1f), AnimatorCondition.FloatLess("speed", 0.2f), true },
        { "unset float is 0", _ => { }, AnimatorCondition.FloatLess("speed", 0.2f), true },
        { "int equal", a => a.SetInteger("mode", 2), AnimatorCondition.IntEquals("mode", 2), true },
        { "int different", a => a.SetInteger("mode", 3), AnimatorCondition.IntEquals("mode", 2), false },
        { "int not equal", a => a.SetInteger("mode", 3), AnimatorCondition.IntNotEquals("mode", 2), true },
        { "bool false wanted", a => a.SetBool("hurt", false), AnimatorCondition.BoolEquals("hurt", false), true },
        { "trigger set", a => a.SetTrigger("bite"), AnimatorCondition.Trigger("bite"), true },
        { "trigger reset", a => { a.SetTrigger("bite"); a.ResetTrigger("bite"); }, AnimatorCondition.Trigger("bite"), false },
    };

    [Theory]
    [MemberData(nameof(ConditionCases))]
    public void TransitionFiresOnlyWhenItsConditionHolds(string name, Action<Animator> set, AnimatorCondition condition, bool fires)
    {
        var c = new AnimatorController(name);
        c.AddState("from");
        c.AddState("to");
        c.AddTransition("from", "to", condition);
        var a = NewAnimator(c);
        // This step enters the from state first, so the parameter change that follows is judged by
        // a transition out of a state already playing.
        Run(1);
        set(a);
        Run(1);

        Assert.Equal(fires ? "to" : "from", a.CurrentState);
        // Holds for both trigger rows: the transition uses up the trigger when it fires, and the
        // reset one was already false.
        if (condition.Mode == AnimatorConditionMode.Trigger) Assert.False(a.GetBool(condition.Parameter));
    }

    [Fact]
    public void ExitTimeHoldsTheTransitionUntilTheStateHasPlayedThatFar()
    {
        var c = new AnimatorController();
        c.AddState("bite", length: 1f, loop: false);
        c.AddState("idle");
        // There is no condition here, so exit time alone decides. It is in normalized time, so 1
        // means one full pass of the clip.
        c.AddTransition("bite", "idle", duration: 0f, exitTime: 1f);
        var a = NewAnimator(c);

        // The step that enters the state also advances it, so three steps give 0.75, just short of
        // the exit time. The fourth reaches 1 and leaves within the same step.
        Run(3);
        Assert.Equal("bite", a.CurrentState);
        Assert.Equal(0.75f, a.NormalizedTime);
        Run(1);
        Assert.Equal("idle", a.CurrentState);
    }

    [Fact]
    public void AnyStateTransitionLeavesEveryStateButDoesNotRestartItsTarget()
    {
        var c = Locomotion();
        c.AddState("hurt");
        // The condition stays true for all three later steps, also while hurt is playing. An entry
        // count above 1 would mean the any-state transition had restarted its own target.
        c.AddAnyStateTransition("hurt", 0f, AnimatorCondition.BoolEquals("hurt", true));
        var a = NewAnimator(c);
        int entries = 0;
        a.OnStateEnter += s => entries += s == "hurt" ? 1 : 0;

        a.SetBool("walk", true);
        Run(2);
        a.SetBool("hurt", true);
        Run(3);

        Assert.Equal("hurt", a.CurrentState);
        Assert.Equal(1, entries);
    }

    [Fact]
    public void PlayRaisesTheEnterHooksEveryTimeEvenWithoutController()
    {
        // Without a controller there are no states to check against, so Play accepts whatever name
        // it is given, such as "Eating 0".
        var a = NewAnimator();
        var idle = new EnterCounter();
        a.AddStateBehaviour("idle", idle);
        var events = new List<string>();
        a.OnStateEnter += events.Add;

        a.Play("idle");
        a.Play("Eating 0");
        Run(2);
        a.Play("idle");
        // Playing the current state again still counts as an entry, with no step in between: four
        // events in all, three of them idle. The second argument is the normalized start time,
        // read back below as 0.5.
        a.Play("idle", 0.5f);

        Assert.Equal(["idle", "Eating 0", "idle", "idle"], events);
        Assert.Equal(["idle", "idle", "idle"], idle.Entered);
        Assert.Equal(0.5f, a.NormalizedTime);
        // Removal reports whether the behaviour was registered, and the next Play then leaves its
        // count at 3.
        Assert.True(a.RemoveStateBehaviour("idle", idle));
        a.Play("idle");
        Assert.Equal(3, idle.Entered.Count);
    }

    [Fact]
    public void PlayBeforeTheFirstUpdateWinsOverTheDefaultState()
    {
        var a = NewAnimator(IdleAndWalk());
        // The first step would otherwise enter idle, the default, and throw this choice away.
        a.Play("walk");
        Run(1);
        Assert.Equal("walk", a.CurrentState);
    }

    public static TheoryData<string, float, float, bool, bool, bool, float> TimeCases => new()
    {
        // name, time scale, speed, enabled, looping, unscaled, normalized time after 6 frames of 0.25 s in a 1 s state
        { "plays", 1f, 1f, true, true, false, 1.5f },
        { "one pass stops at its end", 1f, 1f, true, false, false, 1f },
        { "speed", 1f, 0.5f, true, true, false, 0.75f },
        { "half time scale", 0.5f, 1f, true, true, false, 0.75f },
        { "paused game", 0f, 1f, true, true, false, 0f },
        { "paused game, unscaled animator", 0f, 1f, true, true, true, 1.5f },
        { "disabled", 1f, 1f, false, true, false, 0f },
    };

    [Theory]
    [MemberData(nameof(TimeCases))]
    public void NormalizedTimeAdvancesWithScaledTime(string name, float timeScale, float speed, bool enabled, bool loop, bool unscaled, float expected)
    {
        var c = new AnimatorController(name);
        c.AddState("s", length: 1f, loop: loop);
        var a = NewAnimator(c);
        // Played before the animator is disabled, so the disabled row has a current state whose
        // time simply stays at 0.
        a.Play("s");
        a.Speed = speed;
        a.Enabled = enabled;
        a.UnscaledTime = unscaled;
        _runtime.Time.TimeScale = timeScale;

        // Six steps make 1.5 s. At speed 0.5 that is 0.75 of the 1 s state; a looping state counts
        // on past 1 to 1.5, while one that does not loop stops at 1.
        Run(6);

        Assert.Equal(expected, a.NormalizedTime, 5);
    }

    [Fact]
    public void CrossFadeEntersAtOnceAndBlendsOutThePreviousState()
    {
        var a = NewAnimator(IdleAndWalk());
        // Gives the fade a state to come from. The event is subscribed afterwards, so this entry
        // is not in the list.
        a.Play("idle");
        var events = new List<string>();
        a.OnStateEnter += events.Add;

        a.CrossFade("walk", 1f);
        Assert.Equal(["walk"], events);
        Assert.Equal("walk", a.CurrentState);
        Assert.Equal("idle", a.PreviousState);
        Assert.Equal(0f, a.FadeWeight);
        // Two steps are 0.5 s of a 1 s fade, so the weight is 0.5. Two more complete it, and the
        // previous state is then forgotten.
        Run(2);
        Assert.Equal(0.5f, a.FadeWeight);
        Assert.True(a.IsFading);
        Run(2);
        Assert.False(a.IsFading);
        Assert.Equal(1f, a.FadeWeight);
        Assert.Equal("", a.PreviousState);
    }

    [Fact]
    public void MalformedControllersAreRejected()
    {
        // Bad graphs fail while they are being built, with a duplicate name, an unknown target, a
        // bare transition from a state to itself or an unknown default, so no animator has to run
        // to reveal them.
        var c = new AnimatorController();
        c.AddState("a");
        Assert.Throws<ArgumentException>(() => c.AddState("a"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("a", "missing", AnimatorCondition.Trigger("t")));
        Assert.Throws<ArgumentException>(() => c.AddTransition("a", "a"));
        Assert.Throws<ArgumentException>(() => c.DefaultState = "missing");
    }
}
