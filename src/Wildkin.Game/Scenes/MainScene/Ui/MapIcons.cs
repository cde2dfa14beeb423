using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// Minimap icons for what the player looks for: each on a child object of its own, which the map's
/// zoom scales so that the icon keeps its size on screen without scaling the thing it marks. The
/// icon sits on its kind's outline, in its kind's colour.
/// </summary>
internal static class MapIcons
{
    /// <param name="size">Side of the icon in metres of the map at its opening zoom.</param>
    public static MinimapMarker Add(GameObject obj, string sprite, MarkKind kind, float size = 5f)
    {
        var look = MarkLooks.For(kind);
        var icon = obj.Scene.Create(MainSceneNames.MapIcon, obj.Transform);
        var marker = icon.AddComponent<MinimapMarker>();
        marker.Icon = sprite;
        marker.Size = size / MinimapElement.ScaleAt(MapView.OpeningSize).X;
        marker.Shape = look.Shape;
        marker.Tint = look.Colour;
        icon.AddComponent<MinimapElement>();
        return marker;
    }
}
