using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// Minimap icons for what the player looks for: each on a child object of its own, which the map's
/// zoom scales so that the icon keeps its size on screen without scaling the thing it marks.
/// </summary>
internal static class MapIcons
{
    /// <param name="size">Side of the icon in metres of the map at its opening zoom.</param>
    public static MinimapMarker Add(GameObject obj, string sprite, float size = 5f, bool turns = false, Color? tint = null)
    {
        var icon = obj.Scene.Create(MainSceneNames.MapIcon, obj.Transform);
        var marker = icon.AddComponent<MinimapMarker>();
        marker.Icon = sprite;
        marker.Size = size / MinimapElement.ScaleAt(MapView.OpeningSize).X;
        marker.TurnWithObject = turns;
        if (tint is { } t) marker.Tint = t;
        icon.AddComponent<MinimapElement>();
        return marker;
    }
}
