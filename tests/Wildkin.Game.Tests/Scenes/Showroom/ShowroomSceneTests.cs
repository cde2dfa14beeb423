/*
 * Runs the showroom scene in a headless host and checks its contents, its buttons and its layout.
 * Each test registers the scene with a fresh runtime, loads it by name and steps the host before
 * looking anything up. The layout test compares UI objects with immediate-mode panels, which it
 * can only find through the commands they drew, so it needs frames to have run.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.Showroom;

namespace Wildkin.Game.Tests.Scenes.Showroom;

public class ShowroomSceneTests
{
    [Fact]
    public void TheGalleryShowsEveryModelAndRigAndCyclesPoses()
    {
        var host = new HeadlessHost();
        ShowroomScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(ShowroomNames.Scene);
        host.Step();
        var rt = host.Runtime;

        var models = new List<ModelRenderer>();
        rt.FindObjectsOfType(models);
        var rigs = new List<RigRenderer>();
        rt.FindObjectsOfType(rigs);
        // Sorting both sides makes the order in the scene irrelevant but still counts duplicates:
        // a model shown twice fails just as a missing one does.
        Assert.Equal(ModelNames.All.Order(), models.Select(m => m.Model).Order());
        Assert.Equal(RigNames.All.Order(), rigs.Select(r => r.Rig).Order());
        Assert.NotNull(rt.Cameras.Main);

        var wolf = rt.Find(RigNames.Wolf)!.GetComponent<Animator>()!;
        var seen = new HashSet<string>();
        // 4800 steps are the limit within which the wolf must have gone through all its states; a
        // longer cycle of poses needs a higher limit.
        for (int i = 0; i < 60 * 80; i++)
        {
            host.Step();
            seen.Add(wolf.CurrentState);
        }
        // Passes if every listed state was seen; states beyond the list are allowed.
        Assert.Superset(ShowroomNames.States.ToHashSet(), seen);
        Assert.DoesNotContain(rt.Log.Lines, l => l.StartsWith("Error") || l.StartsWith("Warning"));
    }

    [Fact]
    public void ItsButtonCountsClicksAndTheLockedOneDoesNot()
    {
        var host = new HeadlessHost();
        ShowroomScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(ShowroomNames.Scene);
        host.Step();
        var rt = host.Runtime;
        Assert.True(rt.Ui.Click(rt.Find(ShowroomNames.PlayButton)!));
        Assert.False(rt.Ui.Click(rt.Find(ShowroomNames.LockedButton)!));
        host.Step();
        // One press, though two buttons were clicked: the refused click must not reach the counter
        // either.
        Assert.Equal("Buttons: pressed 1", rt.Find(ShowroomNames.Clicks)!.GetComponent<Text>()!.Content);
    }

    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 600 }, { 1024, 768 }, { 1280, 1024 },
        { 2560, 1080 }, { 640, 360 }, { 720, 1000 }, { 320, 200 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryPanelHasItsOwnPlaceOnScreenAtEveryWindowSize(int width, int height)
    {
        var host = new HeadlessHost();
        // The size is set before the scene loads, so the layout is built for this window from the
        // start.
        host.Runtime.Screen.SetSize(width, height);
        ShowroomScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(ShowroomNames.Scene);
        host.Run(2);
        var rt = host.Runtime;
        var drawn = rt.Gui.DrawCommands;
        var boxes = drawn.Where(c => c.Kind == GuiDrawKind.Box).Select(c => c.Rect).ToList();
        // An immediate-mode panel has no object to ask, so it is known by the box drawn around one
        // of its buttons. Single throws unless exactly one button has the caption and exactly one
        // box encloses it.
        Rect BoxAround(string caption)
        {
            var button = drawn.Single(c => c.Kind == GuiDrawKind.Button && c.Text == caption).Rect;
            return boxes.Single(b => Inside(button, b));
        }
        var panels = new Dictionary<string, Rect>
        {
            ["controls"] = rt.Find("Controls")!.GetComponent<RectTransform>()!.ScreenRect,
            ["sprites"] = rt.Find("Sprites")!.GetComponent<RectTransform>()!.ScreenRect,
            ["animations"] = BoxAround(Play_animations.Buttons[^1].Caption),
            ["immediate"] = BoxAround("Click me"),
        };
        var screen = new Rect(0f, 0f, width, height);

        foreach (var (name, rect) in panels) Assert.True(Inside(rect, screen), $"{name} {rect} leaves the {width}x{height} screen");
        // Ordinal order takes each pair once and never a panel with itself: four panels give six
        // comparisons.
        foreach (var (a, first) in panels)
        foreach (var (b, second) in panels)
            if (string.CompareOrdinal(a, b) < 0) Assert.False(Overlap(first, second), $"{a} {first} covers {b} {second}");
        // Each panel's own contents stay on it: every clip button on the list, every sprite on the strip.
        Assert.All(drawn.Where(c => c.Kind == GuiDrawKind.Button && Play_animations.Buttons.Any(b => b.Caption == c.Text)), c => Assert.True(Inside(c.Rect, panels["animations"])));
        Assert.All(SpriteNames.All, name => Assert.True(Inside(rt.Find("Sprites")!.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.ScreenRect, panels["sprites"]), name));
    }

    /// <summary>
    /// Half a pixel of slack absorbs rounding: an inner edge at 99.6 still lies within an outer one
    /// at 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Strict comparisons let panels touch: one ending at 100 and another starting at 100 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
