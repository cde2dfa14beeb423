using System.Numerics;
using Wildkin.Autoplay.Navigation;

namespace Wildkin.Autoplay.Tests.Navigation;

/// <summary>Walks planned over a small map with a wall across it.</summary>
public sealed class PathPlannerTests
{
    // A 40 x 40 m field with a wall along x = 20 from z = 0 up to a gap at z = 30..34.
    private static NavGrid WalledField(bool gap = true)
    {
        var grid = NavGrid.Empty(40, 40, Vector2.Zero);
        for (float z = 0.5f; z < 40f; z += 0.5f)
            if (!gap || z < 30f || z > 34f) grid.ShutCircle(new Vector2(20.5f, z), 0.6f);
        return grid;
    }

    [Fact]
    public void AWalkRoundAWallGoesThroughItsGapOnOpenGroundOnly()
    {
        var grid = WalledField();
        var path = new List<Vector2>();
        var start = new Vector2(5f, 5f);
        var goal = new Vector2(35f, 5f);
        Assert.True(new PathPlanner(grid).Plan(start, goal, path));

        Assert.Equal(goal, path[^1]);
        Assert.Contains(path, p => p.Y > 28f && MathF.Abs(p.X - 20.5f) < 4f);
        var from = start;
        foreach (var corner in path)
        {
            Assert.True(grid.ClearLine(from, corner), $"the leg {from} -> {corner} crosses the wall");
            from = corner;
        }
        // Corners pulled tight: a few legs, not one per cell.
        Assert.InRange(path.Count, 2, 6);
    }

    [Fact]
    public void AGoalBehindAClosedWallHasNoWalk()
    {
        Assert.False(new PathPlanner(WalledField(gap: false)).Plan(new Vector2(5f, 5f), new Vector2(35f, 5f), new List<Vector2>()));
    }

    [Fact]
    public void AGoalInsideASolidEndsTheWalkAtItsNearestOpenCell()
    {
        var grid = NavGrid.Empty(40, 40, Vector2.Zero);
        var rock = new Vector2(30f, 30f);
        grid.ShutCircle(rock, 2f);
        var path = new List<Vector2>();
        Assert.True(new PathPlanner(grid).Plan(new Vector2(5f, 5f), rock, path));
        Assert.True(grid.IsOpen(path[^1]));
        Assert.InRange(Vector2.Distance(path[^1], rock), 1.5f, 3f);
    }
}
