using Wildkin.Engine.Numerics;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Content;

/// <summary>
/// The look of every kind of mark, in one table, so that the minimap, the targets panel and the
/// hunt markers speak the same language: each kind has an outline of its own as well as a colour,
/// and a danger (a triangle) never looks like prey (a circle) to someone who cannot tell red from green.
/// </summary>
public static class MarkLooks
{
    private static readonly (MarkKind Kind, MarkLook Look)[] Table =
    [
        (MarkKind.Player, new(MarkShape.Arrow, new Color(1f, 0.84f, 0.2f))),
        (MarkKind.Family, new(MarkShape.Heart, new Color(0.45f, 0.75f, 1f))),
        (MarkKind.Prey, new(MarkShape.Circle, new Color(0.5f, 0.85f, 0.35f))),
        (MarkKind.Predator, new(MarkShape.Triangle, new Color(0.95f, 0.25f, 0.2f))),
        (MarkKind.Goal, new(MarkShape.Diamond, new Color(0.95f, 0.5f, 0.9f))),
        (MarkKind.Home, new(MarkShape.House, new Color(0.95f, 0.62f, 0.25f))),
        (MarkKind.Supply, new(MarkShape.Square, new Color(0.3f, 0.8f, 0.85f))),
    ];

    public static IEnumerable<MarkKind> Kinds => Table.Select(row => row.Kind);

    public static MarkLook For(MarkKind kind)
    {
        foreach (var (k, look) in Table)
            if (k == kind) return look;
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "A mark kind without a look.");
    }

    /// <summary>The white outline sprite of a shape, to be tinted; none for <see cref="MarkShape.None"/>.</summary>
    public static string BadgeOf(MarkShape shape) => shape switch
    {
        MarkShape.Circle => SpriteNames.BadgeCircle,
        MarkShape.Triangle => SpriteNames.BadgeTriangle,
        MarkShape.Square => SpriteNames.BadgeSquare,
        MarkShape.Diamond => SpriteNames.BadgeDiamond,
        MarkShape.Heart => SpriteNames.BadgeHeart,
        MarkShape.House => SpriteNames.BadgeHouse,
        MarkShape.Arrow => SpriteNames.BadgeArrow,
        _ => "",
    };

    /// <summary>The kind of a creature: a hunter is a danger, anything else is prey.</summary>
    public static MarkKind ForCreature(CreatureKind kind) => kind.Hunts ? MarkKind.Predator : MarkKind.Prey;

    /// <summary>The kind of a quest target, by its name: creatures by what they do, food and water as supplies, home as home, the child as family, the rest goals.</summary>
    public static MarkKind ForTarget(string target)
    {
        if (CreatureKinds.Find(target) is { } creature) return ForCreature(creature);
        return target switch
        {
            TargetNames.Food or TargetNames.Water or TargetNames.Mushroom => MarkKind.Supply,
            TargetNames.Home => MarkKind.Home,
            TargetNames.Child => MarkKind.Family,
            _ => MarkKind.Goal,
        };
    }
}
