using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The cut-scene camera, placed shut (the quest start opens it), and each quest's start point and
/// actor from <see cref="CutScenePoints"/>. It draws over the follow cameras while it is open.
/// </summary>
internal static class CutSceneSet
{
    public static void Build(MainSceneParts parts)
    {
        var points = parts.Scene.Create("CutScenes");
        for (int quest = 0; quest < CutScenePoints.Shots.Length; quest++)
        {
            var shot = CutScenePoints.Shots[quest];
            var start = parts.Scene.Create("CutScene Start " + quest, points.Transform);
            start.Transform.Position = parts.OnGround(shot.Start, shot.StartHeight);
            var actor = parts.Scene.Create("CutScene Actor " + quest, points.Transform);
            actor.Transform.Position = parts.OnGround(shot.Actor, 1f);
            start.Transform.LookAt(actor.Transform.Position);
            parts.CutScenes.Add((start, actor));
        }

        var cam = parts.Scene.Create(MainSceneNames.CutSceneCam);
        cam.Tag = Tags.MainCamera;
        cam.Transform.Position = parts.CutScenes[0].Start.Transform.Position;
        var lens = cam.AddComponent<Camera>();
        lens.Depth = 5f;
        lens.FieldOfView = 50f;
        lens.Far = 420f;
        cam.SetActive(false);
        parts.CutSceneCam = cam;
    }
}
