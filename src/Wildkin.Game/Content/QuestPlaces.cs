using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>Where the quests' goals and the world's food and water stand, as ground positions (x, z).</summary>
public static class QuestPlaces
{
    /// <summary>The meeting point by the lake: the mate waits here in quest 3, and the family walks back to it in quest 7.</summary>
    public static readonly Vector2 MeetingPoint = new(66f, 22f);
    public static readonly Vector2 Summit = WorldLayout.HillSummit;
    /// <summary>The home barn, its door facing the farm yard (-z).</summary>
    public static readonly GroundPlace Barn = new(-50f, 0f, 180f);
    /// <summary>Quest 9: the cage at the edge of the east jungle.</summary>
    public static readonly GroundPlace Cage = new(112f, 95f, 200f);
    /// <summary>Quest 4: where the child appears, beside the barn.</summary>
    public static readonly GroundPlace ChildHome = new(-44f, -10f, 180f);
    /// <summary>Where the mate stands when the scene opens.</summary>
    public static readonly GroundPlace MateHome = new(-56f, -12f, 160f);
    public static readonly GroundPlace Trough = new(-40f, -32f, 90f);

    /// <summary>The six places where food grows each time the level loads, round the quest-0 start.</summary>
    public static readonly Vector2[] FoodPoints =
    [
        new(-30f, -52f), new(-20f, -53f), new(-14f, -46f), new(-17f, -37f), new(-29f, -37f), new(-37f, -47f),
    ];

    /// <summary>Healing potions where fights happen.</summary>
    public static readonly Vector2[] Potions = [new(-95f, 30f), new(-28f, 100f), new(100f, 85f), new(70f, -95f)];

    /// <summary>Drinking places on the lake shore and the river bank.</summary>
    public static readonly Vector2[] WaterSpots = [new(71f, 18f), new(110f, -19f), new(145f, 30f), new(63f, 79f)];
}
