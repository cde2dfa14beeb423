using static Wildkin.Game.Content.CreatureKinds;

namespace Wildkin.Game.Content;

/// <summary>
/// The wildlife of each map area, in herds: tame flocks about the farm, rabbits, deer and the
/// hunters of the two jungles and the hill, crocodiles and waders by the lake. Every area's herds
/// live under one group named for the area.
/// </summary>
public static class AreaAnimals
{
    public static readonly Herd[] Farm =
    [
        new(Sheep, 8, 0f, -55f, 6f), new(Sheep, 7, -60f, -45f, 7f),
        new(Chicken, 8, -42f, -20f, 6f), new(Chicken, 6, -14f, -24f, 5f), new(Rabbit, 5, -70f, -5f, 8f),
    ];

    /// <summary>The west jungle.</summary>
    public static readonly Herd[] Jungle =
    [
        new(Rabbit, 8, -136f, 70f, 12f), new(Rabbit, 6, -115f, 20f, 10f), new(Deer, 6, -152f, 40f, 12f),
        new(Deer, 4, -120f, 88f, 8f), new(Wolf, 3, -150f, 85f, 10f), new(Boar, 3, -108f, 60f, 8f),
    ];

    /// <summary>The east jungle.</summary>
    public static readonly Herd[] Jungle2 =
    [
        new(Rabbit, 6, 132f, 140f, 10f), new(Deer, 6, 146f, 112f, 10f), new(Deer, 3, 108f, 148f, 8f),
        new(Wolf, 4, 118f, 128f, 12f), new(Boar, 3, 150f, 140f, 8f), new(Bear, 1, 140f, 152f, 4f),
    ];

    public static readonly Herd[] Hill =
    [
        new(Deer, 7, -52f, 150f, 12f), new(Rabbit, 8, 5f, 120f, 12f), new(Sheep, 5, -45f, 115f, 8f),
        new(Boar, 3, 10f, 152f, 8f), new(Wolf, 3, -5f, 165f, 8f), new(Bear, 1, -30f, 172f, 4f),
    ];

    public static readonly Herd[] Water =
    [
        new(Crocodile, 3, 80f, 4f, 6f), new(Crocodile, 2, 140f, 2f, 6f), new(Deer, 5, 72f, 62f, 10f),
        new(Rabbit, 6, 60f, 30f, 10f), new(Chicken, 4, 128f, 64f, 6f),
    ];

    /// <summary>Every area, with the name of the group its creatures live under.</summary>
    public static readonly (string Group, Herd[] Herds)[] Areas =
    [
        (MainSceneNames.FarmAnimals, Farm), (MainSceneNames.JungleAnimals, Jungle2), (MainSceneNames.Jungle2Animals, Jungle),
        (MainSceneNames.HillAnimals, Hill), (MainSceneNames.WaterAnimals, Water),
    ];

    /// <summary>How many creatures the herds hold as designed.</summary>
    public static int Designed => Areas.Sum(a => a.Herds.Sum(h => h.Count));
}
