using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// Where scattered trees and rocks may not stand: on the tracks, in water, on the rim, and near any
/// place an animal starts, waits or is sent to, so nothing spawns inside a trunk.
/// </summary>
internal sealed class WorldClearance
{
    private const float PathClearance = 4.5f;
    private const float PlaceClearance = 7f;
    private const float CreatureClearance = 3f;
    // The circles are kept by grid cell, so that a test looks at its neighbours only: a level of thousands
    // of creatures reserves thousands of circles, and every tree scattered tests against them.
    private const float CellSize = 8f;
    private readonly LevelSite _site;
    private readonly Dictionary<(int X, int Y), List<(Vector2 Point, float Radius)>> _keepOut = new();

    public WorldClearance(LevelSite site, IEnumerable<CreatureSpawn> wildlife)
    {
        _site = site;
        foreach (var start in ZoneTable.Starts) Keep(start.Position, PlaceClearance);
        foreach (var shot in CutScenePoints.Shots) Keep(shot.Start, 2f);
        foreach (var group in EnemyGroups.Groups)
        foreach (var spawn in group) Keep(spawn.Place.Position, CreatureClearance);
        foreach (var spawn in wildlife) Keep(spawn.Place.Position, CreatureClearance);
        Keep(QuestPlaces.MeetingPoint, PlaceClearance);
        Keep(QuestPlaces.Summit, 9f);
        Keep(QuestPlaces.Cage.Position, 9f);
        foreach (var potion in QuestPlaces.Potions) Keep(potion, CreatureClearance);
        foreach (var spot in QuestPlaces.WaterSpots) Keep(spot, PlaceClearance);
    }

    /// <summary>Reserves a circle, so later scattering leaves it free.</summary>
    public void Keep(Vector2 point, float radius)
    {
        var (from, to) = Cells(point, radius);
        for (int x = from.X; x <= to.X; x++)
            for (int y = from.Y; y <= to.Y; y++)
            {
                if (!_keepOut.TryGetValue((x, y), out var cell)) _keepOut[(x, y)] = cell = new();
                cell.Add((point, radius));
            }
    }

    public bool IsFree(Vector2 p, float radius)
    {
        float edge = MathF.Min(WorldLayout.Extent / 2f - MathF.Abs(p.X), WorldLayout.Extent / 2f - MathF.Abs(p.Y));
        if (edge < WorldLayout.RimWidth + radius) return false;
        if (_site.HeightAt(p.X, p.Y) < WorldLayout.WaterLevel + 0.8f) return false;
        if (WorldLayout.DistanceToPath(p.X, p.Y) < PathClearance + radius) return false;
        // Every circle that reaches p's square of side 2 radius was filed in a cell that square covers.
        var (from, to) = Cells(p, radius);
        for (int x = from.X; x <= to.X; x++)
            for (int y = from.Y; y <= to.Y; y++)
            {
                if (!_keepOut.TryGetValue((x, y), out var cell)) continue;
                foreach (var (point, keep) in cell)
                    if (Vector2.Distance(point, p) < keep + radius) return false;
            }
        return true;
    }

    private static ((int X, int Y) From, (int X, int Y) To) Cells(Vector2 centre, float radius) =>
        ((Cell(centre.X - radius), Cell(centre.Y - radius)), (Cell(centre.X + radius), Cell(centre.Y + radius)));

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>
    /// Up to <paramref name="count"/> free points in a zone, each at least <paramref name="spacing"/>
    /// from the others, drawn from a seeded sequence so the world is the same on every load.
    /// Each point taken is reserved.
    /// </summary>
    public List<Vector2> Scatter(WorldZone zone, int count, float spacing, int seed, float radius = 1f)
    {
        var random = new Random(seed);
        var points = new List<Vector2>(count);
        for (int attempt = 0; attempt < count * 30 && points.Count < count; attempt++)
        {
            var p = zone.Min + new Vector2((float)random.NextDouble(), (float)random.NextDouble()) * zone.Size;
            if (!IsFree(p, radius)) continue;
            bool crowded = false;
            foreach (var q in points)
                if (Vector2.DistanceSquared(p, q) < spacing * spacing) { crowded = true; break; }
            if (crowded) continue;
            points.Add(p);
        }
        foreach (var p in points) Keep(p, radius);
        return points;
    }
}
