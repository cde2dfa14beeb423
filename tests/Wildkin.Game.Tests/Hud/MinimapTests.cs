using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Hud;

public sealed class MinimapTests : IDisposable
{
    // Three characters apart from each other, each heading its own way.
    private static readonly (Vector3 At, float Yaw)[] Characters = [(new(10f, 2f, -5f), 0f), (new(-40f, 4f, 30f), 90f), (new(70f, 1f, 60f), 225f)];

    private readonly HeadlessHost _host = new(new Runtime());
    private Minimap _map = null!;
    private Transform _icon = null!;
    private readonly List<Transform> _bodies = new();

    private void Build(int character, int screenWidth = 1280, int screenHeight = 720)
    {
        gameplay.count = character;
        _host.Runtime.Screen.SetSize(screenWidth, screenHeight);
        _host.LoadScene("Map", scene =>
        {
            foreach (var (at, yaw) in Characters)
            {
                var body = scene.Create("Player");
                body.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
                _bodies.Add(body.Transform);
            }
            var cam = scene.Create("MinimapCamera");
            cam.Tag = WorldTags.MinimapCamera;
            cam.AddComponent<Camera>().Orthographic = true;
            var plane = scene.Create("depthPlane", cam.Transform);
            _map = cam.AddComponent<Minimap>();
            _map.targets = [.. _bodies];
            _map.depthPlane = plane.Transform;
            _map.minSize = 10;
            _map.maxSize = 40;
            var icon = scene.Create("MapIcon", _bodies[character]);
            icon.AddComponent<MinimapElement>();
            _icon = icon.Transform;
        });
    }

    private float Size => _map.cam.OrthographicSize;

    /// <summary>Presses the key once, and lets go of it for a frame so the next press is new.</summary>
    private void Press(Key key)
    {
        _host.Script.Press(key, _host.Frame + 1);
        _host.Run(2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMapHoversOverTheSelectedCharacterTurnedWithItAtEveryZoomStep(int character)
    {
        Build(character);
        _host.Run(60);
        var body = _bodies[character];
        var sizes = new List<float>();
        for (int step = 0; step < 20; step++)
        {
            sizes.Add(Size);
            var cam = _map.Transform;
            // Straight over the animal, 30 m up and half a metre behind, looking down at it.
            Assert.True(Vector3.Distance(body.TransformPoint(Minimap.Hover), cam.Position) < 0.01f, $"at {cam.Position}");
            Assert.True(Vector3.Dot(cam.Forward, -Vector3.UnitY) > 0.999f);
            // The map's top points where the animal heads.
            var up = Vector3.Normalize(cam.Up with { Y = 0f });
            Assert.True(Vector3.Dot(up, body.Forward) > 0.999f, $"map up {up}, heading {body.Forward}");
            Assert.Equal(new Vector3(Size), _map.depthPlane.LocalScale);

            Press(step < 10 ? Key.Equal : Key.Minus);
        }
        // From the middle in 2 m steps; the limit is tested before the step, so it ends one past it.
        Assert.Equal([25f, 23f, 21f, 19f, 17f, 15f, 13f, 11f, 9f, 9f, 9f, 11f, 13f, 15f, 17f, 19f, 21f, 23f, 25f, 27f], sizes);
    }

    [Fact]
    public void TheMapFollowsAWalkingAnimalAndTurnsWhenItTurns()
    {
        Build(0);
        _host.Run(30);
        var body = _bodies[0];
        body.Position += new Vector3(0f, 0f, 12f);
        body.Rotation = Rotation.Euler(0f, 60f, 0f);
        _host.Run(40);
        Assert.True(Vector3.Distance(body.TransformPoint(Minimap.Hover), _map.Transform.Position) < 0.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(_map.Transform.Up with { Y = 0f }), body.Forward) > 0.999f);
    }

    [Fact]
    public void ZoomOutStopsOneStepPastTheLargestSizeAndTheWheelZoomsOnlyOverTheMap()
    {
        Build(0);
        _host.Step();
        for (int i = 0; i < 12; i++) Press(Key.KeypadSubtract);
        Assert.Equal(41f, Size);

        _host.Script.At(_host.Frame + 1, input => input.AddScroll(1f)).Pointer(new Vector2(640f, 360f), _host.Frame + 1);
        _host.Step();
        Assert.Equal(41f, Size);
        var map = Minimap.Viewport(1280f, 720f);
        var overMap = new Vector2(map.X + map.Width / 2f, 720f - map.Y - map.Height / 2f);
        _host.Script.At(_host.Frame + 1, input => input.AddScroll(1f)).Pointer(overMap, _host.Frame + 1);
        _host.Step();
        Assert.Equal(39f, Size);
    }

    [Fact]
    public void AScreenOfAThousandBySixHundredGetsA175PixelSquareInItsTopRightCorner()
    {
        Build(0, 1000, 600);
        _host.Step();
        Assert.Equal(new Rect(816f, 347f, 175f, 175f), _map.cam.PixelRect);
    }

    [Fact]
    public void OnlyAReleaseOnTheZoomButtonZooms()
    {
        Build(0);
        _host.Step();
        var r = _map.cam.PixelRect;
        var area = new Vector2(r.X, 720f - r.Y - r.Height);
        var plus = area + Minimap.ZoomButtons(r.Width).Plus.Center;
        long f = _host.Frame;
        // Pressed on plus and released beside the map: nothing. Pressed beside it and released on plus: in.
        _host.Script.Pointer(plus, f + 1).SetPointerButton(PointerButton.Left, true, f + 1)
            .Pointer(new Vector2(200f, 200f), f + 2).SetPointerButton(PointerButton.Left, false, f + 2)
            .SetPointerButton(PointerButton.Left, true, f + 3)
            .Pointer(plus, f + 4).SetPointerButton(PointerButton.Left, false, f + 4);
        _host.Run(2);
        Assert.Equal(25f, Size);
        _host.Run(2);
        Assert.Equal(23f, Size);
    }

    [Theory]
    // The icon's object grows with the ground the map shows, so its size on screen stays the same.
    [InlineData(Key.KeypadAdd, 9f)]
    [InlineData(Key.KeypadSubtract, 41f)]
    public void AnIconKeepsItsSizeOnScreenAtTheSmallestAndLargestZoom(Key zoom, float size)
    {
        Build(0);
        _host.Step();
        for (int i = 0; i < 10; i++) Press(zoom);
        Assert.Equal(size, Size);
        Assert.Equal(MinimapElement.ScaleAt(size), _icon.LocalScale);
        // The icon's side over the map's height, 2 x size, is the same as at the opening zoom.
        Assert.Equal(MinimapElement.ScaleAt(25f).X / 50f, _icon.LocalScale.X / (2f * size), 5);
    }

    [Fact]
    public void AnIconUnderACameraOfSizeTwentyIsScaledToFourTwoFour() => Assert.Equal(new Vector3(4f, 2f, 4f), MinimapElement.ScaleAt(20f));

    public void Dispose()
    {
        _host.Runtime.Shutdown();
        gameplay.count = 0;
    }
}
