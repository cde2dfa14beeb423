using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Player;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The straight race course of quest 1, along +x: the player's lane and the child's lane side by
/// side, flags down both sides, way-point volumes on the child's lane and the finish across both.
/// </summary>
internal static class RaceCourse
{
    public const float StartX = -165f;
    public const float FinishX = -75f;
    public const float PlayerLane = -161f;
    public const float ChildLane = -155f;
    private const int WayPoints = 4;
    /// <summary>
    /// Metres a second of running per productive press, and the child's steady pace: a player who
    /// alternates twice a second or faster runs the whole way and finishes about 15 % before the
    /// child; one who alternates only every 1.5 s runs two seconds in three and comes in after it.
    /// </summary>
    public const float PlayerSpeed = 8f;
    public const float ChildSpeed = 6.55f;

    public static RaceParts Build(LevelSite site)
    {
        var props = WorldObjects.PropHolder(site, "Race Props");
        for (float x = StartX; x <= FinishX; x += 10f)
        {
            WorldObjects.Prop(site, props, ModelNames.Flag, x, PlayerLane - 4f, 0f, 1f, new Color(0.95f, 0.3f, 0.25f));
            WorldObjects.Prop(site, props, ModelNames.Flag, x, ChildLane + 4f, 0f, 1f, new Color(0.25f, 0.45f, 0.95f));
        }
        WorldObjects.Prop(site, props, ModelNames.WayPost, StartX - 4f, (PlayerLane + ChildLane) * 0.5f, 90f);
        float middle = (PlayerLane + ChildLane) * 0.5f;
        WorldObjects.Prop(site, props, ModelNames.FinishLine, FinishX, middle, 90f, 1.4f);

        var course = site.Scene.Create("Race Course");
        float step = (FinishX - StartX) / (WayPoints + 1);
        var points = new List<GameObject>();
        for (int i = 1; i <= WayPoints; i++)
        {
            var point = WorldObjects.Volume(site, MainSceneNames.RaceWayPoint + i, new Vector2(StartX + step * i, ChildLane), new Vector3(2f, 4f, 4f), course.Transform);
            point.Tag = WorldTags.NextPoint;
            points.Add(point);
        }
        var finish = WorldObjects.Volume(site, MainSceneNames.FinishPoint, new Vector2(FinishX, middle), new Vector3(2f, 4f, 14f), course.Transform);
        finish.Tag = WorldTags.FinalNextPoint;
        var arrival = WorldObjects.Marker(site, MainSceneNames.ArrivalFlag, new GroundPlace(FinishX + 2f, PlayerLane + 1.5f, 0f), finish.Transform);
        var flag = arrival.AddComponent<ModelRenderer>();
        flag.Model = ModelNames.Flag;
        flag.Tint = new Color(1f, 0.85f, 0.2f);
        arrival.SetActive(false);
        // Each way point sends the child on to the next, the last one to the finish on its own lane.
        var end = WorldObjects.Marker(site, "ChildFinish", new GroundPlace(FinishX + 3f, ChildLane, 90f), course.Transform);
        for (int i = 0; i < points.Count; i++)
        {
            var next = points[i].AddComponent<NextActivate>();
            next.Target = i + 1 < points.Count ? points[i + 1].Transform : end.Transform;
            next.LookAtObject = next.Target;
        }

        // The prize at the finish: the winner's portion goes when the race is won, the other when it is lost.
        var foods = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var food = site.Scene.Create(MainSceneNames.FinishFood + (i + 1), course.Transform);
            food.Transform.Position = site.OnGround(FinishX + 5f, i == 0 ? PlayerLane : ChildLane);
            food.AddComponent<ModelRenderer>().Model = i == 0 ? ModelNames.MushroomRed : ModelNames.MushroomBrown;
            foods.Add(food);
        }
        return new RaceParts(points, finish, foods);
    }
}
