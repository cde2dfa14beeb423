using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Scenes.MainScene.Actors;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The minimap's camera: orthographic, high over the selected character and turning with it, with
/// the land's top-down picture on the plane under it, its frame and zoom buttons, and a follow
/// target for each character in selection order.
/// </summary>
internal static class MapView
{
    public const int MinSize = 10;
    public const int MaxSize = 40;
    /// <summary>The zoom each level opens at, the middle of the range.</summary>
    public const int OpeningSize = (MinSize + MaxSize) / 2;

    public static Minimap Build(LevelSite site, PlayerParts players, HudParts hud)
    {
        var cam = site.Scene.Create(MainSceneNames.MinimapCamera);
        cam.Tag = WorldTags.MinimapCamera;
        var start = players.Player.Transform;
        cam.Transform.SetPositionAndRotation(start.TransformPoint(Minimap.Hover), Rotation.LookRotation(-Vector3.UnitY, start.Forward));
        var lens = cam.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = OpeningSize;
        lens.Depth = 10f;
        lens.ClearFlags = CameraClearFlags.SolidColor;
        lens.ClearColor = new Color(0.2f, 0.32f, 0.2f);
        lens.Far = 200f;

        // In the picture plane, as far below the camera as the animal it hovers over.
        var plane = site.Scene.Create(MainSceneNames.DepthPlane, cam.Transform);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, Minimap.Hover.Y);
        plane.AddComponent<TopDownMap>();

        var map = cam.AddComponent<Minimap>();
        map.targets = [.. players.Players.Select(p => p.Transform)];
        map.minimapFrame = SpriteNames.MinimapFrame;
        map.plusButton = SpriteNames.Plus;
        map.minusButton = SpriteNames.Minus;
        map.depthPlane = plane.Transform;
        map.minSize = MinSize;
        map.maxSize = MaxSize;
        map.mapCanvas = hud.MapCanvas;
        return map;
    }
}
