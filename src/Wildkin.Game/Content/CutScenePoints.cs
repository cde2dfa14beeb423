
namespace Wildkin.Game.Content;

/// <summary>The opening shot of each quest number 0 to 10, and how fast the camera glides.</summary>
public static class CutScenePoints
{
    /// <summary>Metres per second; a 3.5 s glide covers about a third of the way in.</summary>
    public const float GlideSpeed = 4f;

    public static readonly CutScenePoint[] Shots =
    [
        new(new(-5f, -70f), 9f, new(-25f, -45f), "the food in the farm yard"),
        new(new(-150f, -185f), 10f, new(-70f, -158f), "the finish line"),
        new(new(60f, -140f), 12f, new(90f, -105f), "the crates in the town square"),
        new(new(30f, 0f), 10f, new(66f, 22f), "the mate by the lake"),
        new(new(-30f, -40f), 8f, new(-50f, 0f), "the home barn"),
        new(new(-65f, -10f), 9f, new(-100f, 20f), "the rabbits and chickens by the west jungle"),
        new(new(140f, 68f), 14f, new(130f, 120f), "the wolves of the east jungle"),
        new(new(20f, -5f), 12f, new(66f, 22f), "the meeting point by the lake"),
        new(new(60f, -80f), 12f, new(90f, -105f), "the crates in the town square"),
        new(new(90f, 60f), 10f, new(112f, 95f), "the cage"),
        new(new(10f, -60f), 20f, new(-30f, -30f), "the farm"),
    ];
}
