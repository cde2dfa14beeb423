using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The empty goal markers of the guide arrows that point at no object of their own.</summary>
internal static class GoalMarkers
{
    /// <summary>The first hunt's ground, between the farm and the west jungle.</summary>
    public static readonly Vector2 HuntGround = new(-95f, 20f);
    public static readonly Vector2 CrateSquare = new(90f, -104f);

    public static GoalParts Build(LevelSite site)
    {
        var goals = site.Scene.Create("Goals");
        var trough = WorldObjects.Marker(site, "TroughPoint", QuestPlaces.Trough, goals.Transform);
        var crates = WorldObjects.Marker(site, MainSceneNames.CratePoint, new GroundPlace(CrateSquare, 0f), goals.Transform);
        // Shifted onto the hunting ground by its childPosition 2 s into quest 5, when the arrow takes it.
        var hunt = WorldObjects.Marker(site, MainSceneNames.HuntPoint, new GroundPlace(HuntGround, 0f), goals.Transform);
        hunt.Transform.Position -= Wildkin.Game.World.Objectives.childPosition.Shift;
        return new GoalParts(trough, crates, hunt);
    }
}
