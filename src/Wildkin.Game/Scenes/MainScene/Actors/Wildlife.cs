using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// Where every area's creatures stand, worked out before the landscape is dressed so that trees and
/// rocks keep clear of them. <paramref name="Scale"/> grows every herd for worlds with more creatures.
/// </summary>
internal sealed record Wildlife(IReadOnlyList<(string Group, List<CreatureSpawn> Spawns)> Areas)
{
    // Creatures stand clear of the shore and of the map's rising rim; waders keep to the shallows.
    private const float ShoreMargin = 0.6f;
    private const float Shallows = -1.5f;

    public static Wildlife Place(LevelSite site, float scale)
    {
        bool Standable(CreatureKind kind, Vector2 p)
        {
            float edge = MathF.Min(WorldLayout.Extent / 2f - MathF.Abs(p.X), WorldLayout.Extent / 2f - MathF.Abs(p.Y));
            return edge > WorldLayout.RimWidth + 2f && site.HeightAt(p.X, p.Y) > (kind.Wades ? Shallows : WorldLayout.WaterLevel + ShoreMargin);
        }
        return new Wildlife([.. AreaAnimals.Areas.Select(a => (a.Group, HerdScatter.Spawns(a.Herds, Standable, scale)))]);
    }

    public IEnumerable<CreatureSpawn> All => Areas.SelectMany(a => a.Spawns);
}
