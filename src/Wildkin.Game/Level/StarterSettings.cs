using Wildkin.Engine.Core;

namespace Wildkin.Game.Level;

/// <summary>Puts a food item, one of two kinds at random, on each of the level's six food places.</summary>
public sealed class StarterSettings : Component
{
    public const int FoodPlaces = 6;

    /// <summary>The two food templates.</summary>
    public List<Template> Mushrooms = [];
    /// <summary>Its first six children mark the food places.</summary>
    public GameObject FoodPoints = null!;

    protected override void Start()
    {
        var places = FoodPoints.Transform;
        for (int i = 0; i < FoodPlaces && i < places.ChildCount; i++)
        {
            var place = places.GetChild(i);
            var food = Random.Range(0, FoodPlaces) % 2 == 0 ? Mushrooms[0] : Mushrooms[1];
            Instantiate(food, place.Position, place.Rotation);
        }
    }
}
