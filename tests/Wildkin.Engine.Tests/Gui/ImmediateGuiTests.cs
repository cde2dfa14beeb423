/*
 * Runs a body of immediate-mode GUI calls through a GuiProbe and checks what the calls return,
 * which passes ran and which draw commands remain. Input is set on the runtime first and reaches
 * the GUI in the next Step, so the tests set input, step and then assert. One Step runs the body
 * once for each queued GUI event and once more for Repaint. The lists filled inside a body
 * therefore collect over several passes, and a button answering in more than one of them would
 * show as an extra entry.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Tests.UI;

namespace Wildkin.Engine.Tests.Gui;

public sealed class ImmediateGuiTests
{
    /// <summary>
    /// Ok spans 100 to 180 across and 100 to 130 down. Both inside points lie in it at different
    /// places, so a click need not be released where it was pressed.
    /// </summary>
    private static readonly Rect Ok = new(100f, 100f, 80f, 30f);
    private static readonly Vector2 Inside = new(120f, 110f);
    private static readonly Vector2 InsideToo = new(170f, 125f);
    private static readonly Vector2 Outside = new(300f, 300f);

    private static (Runtime Runtime, GuiProbe Probe) Start(Action<ImmediateGui> body)
    {
        // The scene builder fills this in before Start returns, so a test can use or clear the
        // probe straight away.
        GuiProbe probe = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            probe = s.Create("Probe").AddComponent<GuiProbe>();
            probe.Body = body;
        });
        return (runtime, probe);
    }

    public static TheoryData<string, Vector2, Vector2, int> Clicks() => new()
    {
        { "press and release inside", Inside, InsideToo, 1 },
        { "press outside, release inside", Outside, Inside, 0 },
        { "press inside, release outside", Inside, Outside, 0 },
        { "press and release outside", Outside, Outside, 0 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AButtonFiresOnceInTheReleasePassWhenPressAndReleaseAreInside(string name, Vector2 press, Vector2 release, int expected)
    {
        var fired = new List<InputEventType>();
        var (runtime, _) = Start(gui =>
        {
            if (gui.Button(Ok, "Ok")) fired.Add(gui.Current.Type);
        });

        runtime.Press(press);
        // Halfway from (120, 110) to (170, 125) is (145, 117.5), still on the button; with one end
        // outside it is (210, 205), off it.
        runtime.Input.SetPointerPosition(Vector2.Lerp(press, release, 0.5f));
        runtime.Step(UiTestWorld.Delta); // a drag event in between
        runtime.Release(release);
        runtime.Step(UiTestWorld.Delta);

        Assert.True(fired.Count == expected, $"{name}: fired {fired.Count} times");
        Assert.All(fired, t => Assert.Equal(InputEventType.MouseUp, t));
    }

    [Fact]
    public void OverlappingButtonsGoToTheFirstCalledAndAnAreaOffsetsBoth()
    {
        var fired = new List<string>();
        var (runtime, _) = Start(gui =>
        {
            // The area moves its contents by (100, 100), so both inner buttons cover 100 to 180 by
            // 100 to 130 on screen. The same rectangle after EndArea starts at (0, 0), which is
            // why the click at (10, 10) reaches "outer" alone.
            gui.BeginArea(new Rect(100f, 100f, 200f, 200f));
            if (gui.Button(new Rect(0f, 0f, 80f, 30f), "first")) fired.Add("first");
            if (gui.Button(new Rect(0f, 0f, 80f, 30f), "second")) fired.Add("second");
            gui.EndArea();
            if (gui.Button(new Rect(0f, 0f, 80f, 30f), "outer")) fired.Add("outer");
        });

        runtime.ClickAt(Inside);
        runtime.ClickAt(new Vector2(10f, 10f));

        Assert.Equal(["first", "outer"], fired);
    }

    [Theory]
    [InlineData("No", "No")]          // by its label
    [InlineData("Decline", "No")]     // by the operation it calls
    [InlineData("Ok", "Ok")]          // a label two buttons share: the first drawn answers, once
    [InlineData("Maybe", null)]       // nothing answers: the caller hears of it
    public void AButtonAnswersAnActivationByItsLabelOrOperationOnceInTheNextFrame(string name, string? answered)
    {
        var fired = new List<string>();
        var (runtime, _) = Start(gui =>
        {
            if (gui.Button(Ok, "No", operation: "Decline")) fired.Add("No");
            if (gui.Button(Ok, "Ok")) fired.Add("Ok");
            if (gui.Button(Ok, "Ok")) fired.Add("second Ok");
        });
        int missed = 0;

        runtime.Gui.Activate(name, () => missed++);
        runtime.Step(UiTestWorld.Delta);
        // The second step would expose an activation that is answered again or a miss that is
        // reported twice.
        runtime.Step(UiTestWorld.Delta);

        Assert.Equal(answered is null ? [] : [answered], fired);
        Assert.Equal(answered is null ? 1 : 0, missed);
    }

    /// <summary>
    /// A key press and a typed character are queued as separate events, so the second case expects
    /// two KeyDown passes before Repaint.
    /// </summary>
    public static TheoryData<string, Action<InputState>, InputEventType[]> Frames() => new()
    {
        { "nothing happened", _ => { }, [InputEventType.Repaint] },
        { "a key and a character", i => { i.SetKey(Key.E, true); i.TypeCharacter('e'); }, [InputEventType.KeyDown, InputEventType.KeyDown, InputEventType.Repaint] },
        { "a press", i => i.SetPointerButton(PointerButton.Left, true), [InputEventType.MouseDown, InputEventType.Repaint] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheGuiRunsOncePerQueuedEventAndOnceToDraw(string name, Action<InputState> act, InputEventType[] expected)
    {
        var (runtime, probe) = Start(_ => { });
        act(runtime.Input);
        probe.Passes.Clear();
        runtime.Step(UiTestWorld.Delta);
        Assert.True(expected.SequenceEqual(probe.Passes), name);

        // Letting go: a key release is not a GUI event, a pointer release is.
        runtime.Input.ReleaseAll();
        probe.Passes.Clear();
        runtime.Step(UiTestWorld.Delta);
        var release = name == "a press" ? new[] { InputEventType.MouseUp, InputEventType.Repaint } : [InputEventType.Repaint];
        Assert.Equal(release, probe.Passes);
    }

    [Fact]
    public void OnlyTheDrawingPassRecordsAndItsListIsRebuiltEachFrame()
    {
        bool showBox = true;
        var seen = new List<Vector2>();
        var (runtime, _) = Start(gui =>
        {
            gui.Matrix = Matrix3x2.CreateScale(2f);
            gui.Color = Color.Red;
            gui.BeginArea(new Rect(10f, 20f, 100f, 100f));
            seen.Add(gui.Current.Position);
            gui.DrawTexture(new Rect(0f, 0f, 50f, 50f), "frame");
            if (showBox) gui.Box(new Rect(5f, 5f, 10f, 10f), "box");
            gui.EndArea();
            gui.Label(new Rect(0f, 0f, 10f, 10f), "label");
        });
        runtime.Input.SetPointerPosition(new Vector2(40f, 60f));
        // The key adds a KeyDown pass before Repaint, so the body makes its drawing calls twice in
        // this step; three commands instead of six show that one pass recorded.
        runtime.Input.SetKey(Key.E, true);
        runtime.Step(UiTestWorld.Delta);

        var commands = runtime.Gui.DrawCommands;
        Assert.Equal([GuiDrawKind.Texture, GuiDrawKind.Box, GuiDrawKind.Label], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(20f, 40f, 100f, 100f), commands[0].Rect);
        // The area's origin is added before the matrix scales: (5, 5) becomes (15, 25) and then
        // (30, 50), and the size 10 becomes 20. The label below comes after EndArea and is only
        // scaled.
        Assert.Equal(new Rect(30f, 50f, 20f, 20f), commands[1].Rect);
        Assert.Equal(new Rect(0f, 0f, 20f, 20f), commands[2].Rect);
        Assert.Equal("frame", commands[0].Sprite);
        Assert.All(commands, c => Assert.Equal(Color.Red, c.Color));
        Assert.All(commands, c => Assert.Equal(2f, c.Scale));
        // The pointer is read in the units of the area: (40, 60) on screen is (10, 10) inside it.
        Assert.Equal([new Vector2(10f, 10f), new Vector2(10f, 10f)], seen.TakeLast(2));

        showBox = false;
        runtime.Step(UiTestWorld.Delta);
        Assert.Equal([GuiDrawKind.Texture, GuiDrawKind.Label], runtime.Gui.DrawCommands.Select(c => c.Kind));
    }

    [Fact]
    public void DrawingsVanishOnceTheLastGuiComponentIsHidden()
    {
        var (runtime, drawer) = Start(gui => gui.Label(new Rect(0f, 0f, 10f, 10f), "hud"));
        runtime.Step(UiTestWorld.Delta);
        Assert.Single(runtime.Gui.DrawCommands);
        // The probe's OnGUI no longer runs after this, so the list has to be emptied even though
        // nothing draws into it.
        drawer.GameObject.SetActive(false);
        runtime.Step(UiTestWorld.Delta);
        Assert.Empty(runtime.Gui.DrawCommands);
    }

    [Fact]
    public void WithNoRetainedControlTheFocusStepsOverTheButtonsFollowsThePointerAndEnterPressesIt()
    {
        var fired = new List<string>();
        // The same rectangle moved right, covering 300 to 380 by 100 to 130. Outside has a y of
        // 300 and so touches neither button, which leaves the first focus to the drawing order.
        var no = Ok with { X = 300f };
        var (runtime, _) = Start(gui =>
        {
            if (gui.Button(Ok, "Yes")) fired.Add("Yes");
            if (gui.Button(no, "No")) fired.Add("No");
        });
        runtime.Input.SetPointerPosition(Outside);
        for (int i = 0; i < 3; i++) runtime.Step(UiTestWorld.Delta);
        Assert.Equal(Ok, runtime.Gui.FocusRect);   // the first button drawn

        Tap(runtime, Key.Tab);
        Assert.Equal(no, runtime.Gui.FocusRect);
        Tap(runtime, Key.Down);
        Assert.Equal(Ok, runtime.Gui.FocusRect);   // round the end

        runtime.Input.SetPointerPosition(no.Center);
        runtime.Step(UiTestWorld.Delta);
        Assert.Equal(no, runtime.Gui.FocusRect);
        Tap(runtime, Key.Enter);
        // Tab and Down were tapped as well, so a single "No" shows that moving the focus presses
        // nothing.
        Assert.Equal(["No"], fired);
    }

    private static void Tap(Runtime runtime, Key key)
    {
        // Press and release get a step each, so the key is up again before the next tap, and
        // callers check the focus after both.
        runtime.Input.SetKey(key, true);
        runtime.Step(UiTestWorld.Delta);
        runtime.Input.SetKey(key, false);
        runtime.Step(UiTestWorld.Delta);
    }
}
