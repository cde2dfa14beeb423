namespace Wildkin.Game.Content;

/// <summary>
/// Names of the procedural props. Every prop stands on its origin at ground level and faces +Z;
/// sizes are in metres.
/// </summary>
public static class ModelNames
{
    /// <summary>Conifer, 4.5-7 m.</summary>
    public const string TreePine = "TreePine";
    /// <summary>Broadleaf tree with a lumpy crown, about 5.5 m.</summary>
    public const string TreeOak = "TreeOak";
    public const string Bush = "Bush";
    public const string Rock = "Rock";
    /// <summary>One 2 m section along X, posts at x = -1 and x = +1, so sections chain end to end.</summary>
    public const string Fence = "Fence";
    /// <summary>The home barn, 8 m wide (X) by 10 m deep (Z), its open door facing +Z.</summary>
    public const string Barn = "Barn";
    /// <summary>A small town house, about 5 x 6 m, door facing +Z.</summary>
    public const string TownHouse = "TownHouse";
    /// <summary>A 1 m wooden crate.</summary>
    public const string Crate = "Crate";
    /// <summary>A 1.6 m barred cage, an animal fits inside.</summary>
    public const string Cage = "Cage";
    public const string MushroomRed = "MushroomRed";
    public const string MushroomBrown = "MushroomBrown";
    public const string Potion = "Potion";
    /// <summary>A 2 m trough along X, with water in it.</summary>
    public const string WaterTrough = "WaterTrough";
    /// <summary>A sign post with two pointing boards.</summary>
    public const string WayPost = "WayPost";
    /// <summary>A guidance arrow pointing +Z, centred on its origin so it can bob and turn.</summary>
    public const string Arrow = "Arrow";
    /// <summary>The hunt's marks over prey (a pin) and over hunters (a warning triangle): flat, white, pointing +Z, to be tinted.</summary>
    public const string PreyMark = "PreyMark";
    public const string PredatorMark = "PredatorMark";
    public const string Flag = "Flag";
    /// <summary>A 6 m chequered banner across X between two posts.</summary>
    public const string FinishLine = "FinishLine";
    /// <summary>A white ball 1 m across on its centre, scaled and tinted into a skill's blast or dust.</summary>
    public const string SkillBlast = "SkillBlast";

    public static IReadOnlyList<string> All { get; } =
    [
        TreePine, TreeOak, Bush, Rock, Fence, Barn, TownHouse, Crate, Cage,
        MushroomRed, MushroomBrown, Potion, WaterTrough, WayPost, Arrow, PreyMark, PredatorMark, Flag, FinishLine, SkillBlast,
    ];
}
