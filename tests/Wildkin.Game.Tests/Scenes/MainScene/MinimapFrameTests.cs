using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>The minimap's frame on the real level: its "N" follows north round the ring and never lies under the HUD's corner buttons or over the zoom buttons.</summary>
public sealed class MinimapFrameTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheNorthMarkStaysOnTheMapAndClearOfTheCornerButtonsAtEveryHeading(int width, int height)
    {
        using var world = new MainSceneWorld(quest: 4, tutorialSkipped: true);
        world.Runtime.Screen.SetSize(width, height);
        Assert.True(world.Host.RunUntil(() => world.Qm.guiFunc!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(world.Runtime.Ui.Click(world.Qm.guiFunc!.infoBoxOk.GameObject));
        world.Host.Step();

        var caps = new[] { MainSceneNames.OnOffMenu, MainSceneNames.OpenInfoPanel }
            .Select(name => world.Named(name).GetComponentInChildren<KeyCap>()!.Cap.RectTransform.ScreenRect).ToList();
        Assert.Equal(2, caps.Count);
        var view = world.Named(WorldTags.MinimapCamera).GetComponent<Camera>()!.PixelRect;
        var square = new Rect(view.X, height - view.Y - view.Height, view.Width, view.Height);

        for (float yaw = 0f; yaw < 360f; yaw += 15f)
        {
            var (right, up) = MapAxes(yaw);
            var mark = Minimap.NorthMark(square.Width, right, up);
            var onScreen = new Rect(square.X + mark.X, square.Y + mark.Y, mark.Width, mark.Height);
            Assert.True(Inside(onScreen, square), $"N at {onScreen} leaves the map {square} at {yaw}°");
            foreach (var cap in caps) Assert.False(Overlap(onScreen, cap), $"N at {onScreen} under the key cap at {cap} at {yaw}°");
            var (plus, minus) = Minimap.ZoomButtons(square.Width);
            Assert.False(Overlap(mark, plus) || Overlap(mark, minus), $"N at {mark} over a zoom button at {yaw}°");
        }
    }

    [Fact]
    public void TheNorthMarkPointsNorthAsTheMapTurns()
    {
        Rect At(float yaw)
        {
            var (right, up) = MapAxes(yaw);
            return Minimap.NorthMark(200f, right, up);
        }
        // Heading north it is at the top; heading east north is on the left, heading south at the bottom, heading west on the right.
        Assert.True(At(0f).Center.Y < 50f && MathF.Abs(At(0f).Center.X - 100f) < 1f);
        Assert.True(At(90f).Center.X < 50f);
        Assert.True(At(180f).Center.Y > 150f);
        Assert.True(At(270f).Center.X > 150f);
    }

    // An icon is drawn only while it lies wholly inside the frame's ring.
    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(0f, 14f, 1f, true)]   // 15 of the 16 m the disc reaches at zoom 20
    [InlineData(0f, 15.5f, 1f, false)] // sticks out over the ring
    [InlineData(18f, 18f, 1f, false)] // the square's corner, outside the ring
    [InlineData(10f, 10f, 0.5f, true)]
    public void OnlyIconsInsideTheRingAreDrawn(float x, float y, float half, bool drawn) =>
        Assert.Equal(drawn, Minimap.OnDisc(new Vector2(x, y), half, 20f));

    /// <summary>The map camera's right and up as it hangs over an animal heading that way, looking down with the heading at its top.</summary>
    private static (Vector3 Right, Vector3 Up) MapAxes(float yaw)
    {
        var heading = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f));
        var turn = Rotation.LookRotation(-Vector3.UnitY, heading);
        return (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
