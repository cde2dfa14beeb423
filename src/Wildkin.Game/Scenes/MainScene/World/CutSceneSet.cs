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
    public static CutSceneParts Build(LevelSite site)
    {
        var shots = new List<(GameObject Start, GameObject Actor)>();
        var points = site.Scene.Create("CutScenes");
        for (int quest = 0; quest < CutScenePoints.Shots.Length; quest++)
        {
            var shot = CutScenePoints.Shots[quest];
            var start = site.Scene.Create("CutScene Start " + quest, points.Transform);
            start.Transform.Position = site.OnGround(shot.Start, shot.StartHeight);
            var actor = site.Scene.Create("CutScene Actor " + quest, points.Transform);
            actor.Transform.Position = site.OnGround(shot.Actor, 1f);
            start.Transform.LookAt(actor.Transform.Position);
            shots.Add((start, actor));
        }

        var cam = site.Scene.Create(MainSceneNames.CutSceneCam);
        cam.Tag = Tags.MainCamera;
        cam.Transform.Position = shots[0].Start.Transform.Position;
        var lens = cam.AddComponent<Camera>();
        lens.Depth = 5f;
        lens.FieldOfView = 50f;
        lens.Far = 420f;
        cam.SetActive(false);
        return new CutSceneParts(cam, shots);
    }
}
