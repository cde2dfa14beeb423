using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.Scenes.MainScene.Ui;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The food places and the two mushroom templates the level start grows on them (tagged "Food",
/// with a trigger the player walks into), and the healing potions named "PotionC".
/// </summary>
internal static class FoodAndPotions
{
    public static FoodParts Build(LevelSite site)
    {
        var foodPoints = site.Scene.Create(MainSceneNames.FoodPoints);
        for (int i = 0; i < QuestPlaces.FoodPoints.Length; i++)
            WorldObjects.Marker(site, "FoodPoint" + (i + 1), new GroundPlace(QuestPlaces.FoodPoints[i], i * 60f), foodPoints.Transform);
        Template[] mushrooms = [Mushroom(ModelNames.MushroomRed), Mushroom(ModelNames.MushroomBrown)];

        var potions = site.Scene.Create("Potions");
        foreach (var place in QuestPlaces.Potions)
        {
            var potion = site.Scene.Create(MainSceneNames.Potion, potions.Transform);
            potion.Transform.Position = site.OnGround(place);
            potion.AddComponent<ModelRenderer>().Model = ModelNames.Potion;
            WorldObjects.Sphere(potion, 1f, new Vector3(0f, 0.5f, 0f), trigger: true);
            MapIcons.Add(potion, SpriteNames.Heart, MarkKind.Supply, 4f);
        }
        return new FoodParts(foodPoints, mushrooms);
    }

    private static Template Mushroom(string model) => new(model, food =>
    {
        food.Tag = WorldTags.Food;
        food.Layer = Layers.IgnoreRaycast;
        food.AddComponent<ModelRenderer>().Model = model;
        var reach = food.AddComponent<SphereCollider>();
        reach.Radius = 1.3f;
        reach.Center = new Vector3(0f, 0.5f, 0f);
        reach.IsTrigger = true;
        reach.IsStatic = true;
        // The map marks it with the targets panel's own picture of food.
        MapIcons.Add(food, TargetIcons.SpriteFor(TargetNames.Food), MarkKind.Supply, 4f);
        // The eat prompt shows while the player stands here.
        food.AddComponent<PlayerCollision>();
    });
}
