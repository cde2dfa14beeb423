using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Scenes.MainScene.Ui;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The start place of every set-up number, and the "Destination" volume at the meeting point by the
/// lake: the player's controller counts it in quests 3 and 7 and ignores it otherwise.
/// </summary>
internal static class QuestMarkers
{
    public static List<GameObject> Build(LevelSite site)
    {
        var zonePositions = new List<GameObject>();
        var starts = site.Scene.Create("zonePositions");
        for (int i = 0; i < ZoneTable.Count; i++)
            zonePositions.Add(WorldObjects.Marker(site, "ZonePosition" + i, ZoneTable.Starts[i], starts.Transform, 0.02f));

        var destination = site.Scene.Create(MainSceneNames.Destination);
        destination.Layer = Layers.IgnoreRaycast;
        destination.Transform.Position = site.OnGround(QuestPlaces.MeetingPoint);
        WorldObjects.Sphere(destination, 4f, new Vector3(0f, 1f, 0f), trigger: true);
        MapIcons.Add(destination, SpriteNames.IconMarker, MarkKind.Goal, 7f).GameObject.AddComponent<TargetMapIcon>().target = TargetNames.Destination;
        return zonePositions;
    }
}
