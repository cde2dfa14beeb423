namespace Wildkin.Game.Content;

/// <summary>
/// Where the player's animal starts, and which way it faces, for each set-up number 0 to 10. The
/// level start moves the chosen animal to the entry of its set-up number.
/// </summary>
public static class ZoneTable
{
    public static readonly GroundPlace[] Starts =
    [
        new(-25f, -45f, 0f),     // 0  farm yard, among the food: eat and drink
        new(-165f, -161f, 90f),  // 1  race start, facing down the course
        new(58f, -100f, 90f),    // 2  town gate: smash the crates
        new(5f, -15f, 60f),      // 3  farm east gate, towards the lake where the mate waits
        new(-50f, -20f, 0f),     // 4  before the barn door: sleep to have a child
        new(-72f, 8f, 270f),     // 5  the meadow before the west jungle: hunt
        new(135f, 78f, 0f),      // 6  below the east jungle: hunt
        new(-36f, -14f, 75f),    // 7  home by the barn, the lake ahead
        new(58f, -115f, 90f),    // 8  town gate again
        new(95f, 72f, 30f),      // 9  below the east jungle, the cage ahead
        new(-20f, -30f, 0f),     // 10 free roaming from the farm
    ];

    public static int Count => Starts.Length;
}
