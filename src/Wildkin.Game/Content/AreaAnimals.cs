using static Wildkin.Game.Content.CreatureKinds;

namespace Wildkin.Game.Content;

/// <summary>
/// The wildlife that wakes only while the player is in its area: one group per area volume, in the
/// order farm, west jungle, east jungle, hill, water.
/// </summary>
public static class AreaAnimals
{
    public static readonly CreatureSpawn[] Farm = [new(Sheep, 6f, -60f), new(Chicken, -45f, -18f, 90f), new(Chicken, -16f, -22f, 200f)];
    public static readonly CreatureSpawn[] Jungle = [new(Rabbit, -136f, 70f), new(Deer, -152f, 40f, 120f)];
    public static readonly CreatureSpawn[] Jungle2 = [new(Rabbit, 132f, 140f), new(Deer, 146f, 112f, 250f)];
    public static readonly CreatureSpawn[] Hill = [new(Deer, -52f, 150f), new(Boar, 10f, 152f, 200f)];
    public static readonly CreatureSpawn[] Water = [new(Crocodile, 80f, 4f, 60f), new(Crocodile, 140f, 2f, 300f)];
}
