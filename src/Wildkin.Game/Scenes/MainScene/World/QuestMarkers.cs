using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Ui;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The start place of every set-up number, and the "Destination" volume at the meeting point by the
/// lake: the player's controller counts it in quests 3 and 7 and ignores it otherwise.
/// </summary>
internal static class QuestMarkers
{
    public static void Build(MainSceneParts parts)
    {
        var starts = parts.Scene.Create("zonePositions");
        for (int i = 0; i < ZoneTable.Count; i++)
            parts.ZonePositions.Add(WorldObjects.Marker(parts, "ZonePosition" + i, ZoneTable.Starts[i], starts.Transform, 0.02f));

        var destination = parts.Scene.Create(MainSceneNames.Destination);
        destination.Layer = Layers.IgnoreRaycast;
        destination.Transform.Position = parts.OnGround(QuestPlaces.MeetingPoint);
        WorldObjects.Sphere(destination, 4f, new Vector3(0f, 1f, 0f), trigger: true);
        MapIcons.Add(destination, SpriteNames.IconFlag, 7f);
    }
}
