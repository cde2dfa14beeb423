using static Wildkin.Game.Content.CreatureKinds;

namespace Wildkin.Game.Content;

/// <summary>
/// The creature group of each set-up number 0 to 10; the level start shows only the group of the
/// quest being set up. Hunting quests find their prey here, named as their targets, with more of
/// each than a quest asks for so that a creature lost in a corner never blocks the quest.
/// </summary>
public static class EnemyGroups
{
    public static readonly CreatureSpawn[][] Groups =
    [
        // 0 farm: tame animals about the yard
        [new(Chicken, -10f, -28f), new(Chicken, -6f, -24f, 40f), new(Chicken, -42f, -56f, 200f), new(Sheep, 0f, -55f, 90f), new(Sheep, 5f, -50f, 250f)],
        // 1 the race: nothing in the way
        [],
        // 2 town
        [new(Chicken, 96f, -100f), new(Chicken, 84f, -116f, 120f)],
        // 3 the way to the lake
        [new(Deer, 80f, 45f, 200f), new(Deer, 58f, 38f, 160f), new(Rabbit, 40f, 0f), new(Rabbit, 50f, -6f, 90f)],
        // 4 home
        [new(Sheep, 0f, -58f), new(Sheep, -5f, -52f, 120f), new(Sheep, -60f, -45f, 300f), new(Chicken, -30f, -20f), new(Chicken, -42f, -24f, 80f)],
        // 5 first hunt, between the farm and the west jungle: rabbits and chickens
        [
            new(Rabbit, -100f, 25f), new(Rabbit, -110f, 40f, 60f), new(Rabbit, -120f, 15f, 120f), new(Rabbit, -105f, 55f, 200f),
            new(Rabbit, -125f, 62f, 300f), new(Chicken, -86f, 4f, 30f), new(Chicken, -92f, -6f, 200f), new(Chicken, -79f, -9f, 120f),
            new(Chicken, -95f, 10f, 280f), new(Deer, -135f, 48f, 90f),
        ],
        // 6 jungle hunt in the east jungle: wolves and boars among the deer
        [
            new(Wolf, 125f, 115f, 150f), new(Wolf, 145f, 125f, 200f), new(Wolf, 110f, 132f, 180f), new(Boar, 135f, 142f, 100f),
            new(Boar, 150f, 104f, 220f), new(Deer, 100f, 118f, 300f), new(Deer, 140f, 98f, 45f),
        ],
        // 7 the family's walk from home to the lake
        [new(Deer, 30f, 20f, 200f), new(Rabbit, 20f, -5f, 90f), new(Rabbit, 45f, 30f, 270f)],
        // 8 town again
        [new(Chicken, 95f, -98f), new(Chicken, 86f, -94f, 200f)],
        // 9 the cage in the east jungle
        [new(Wolf, 128f, 102f, 200f), new(Wolf, 100f, 108f, 160f), new(Bear, 138f, 118f, 220f)],
        // 10 free roaming: some of everything
        [
            new(Rabbit, -100f, 20f), new(Rabbit, -115f, 45f, 90f), new(Rabbit, 40f, -8f, 180f), new(Deer, 10f, 100f),
            new(Deer, 76f, 45f, 200f), new(Wolf, -10f, 125f, 180f), new(Wolf, 132f, 132f, 220f), new(Boar, -40f, 105f, 150f),
            new(Crocodile, 145f, 12f, 300f), new(Sheep, 0f, -55f), new(Sheep, -60f, -45f, 200f), new(Chicken, -10f, -28f),
            new(Bear, 145f, 150f, 200f), new(Chicken, 90f, -100f, 90f),
        ],
    ];

    public static int Count => Groups.Length;
}
