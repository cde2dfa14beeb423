using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>Minimap icons for what the player looks for.</summary>
internal static class MapIcons
{
    public static MinimapMarker Add(GameObject obj, string sprite, float size = 5f, bool turns = false, Color? tint = null)
    {
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Icon = sprite;
        marker.Size = size;
        marker.TurnWithObject = turns;
        if (tint is { } t) marker.Tint = t;
        return marker;
    }
}
