/*
 * Builds a fresh level and checks that its creatures match the designed count and that none
 * overlaps a solid obstacle where it starts, leaving out the creature's own colliders.
 */
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene;

namespace Wildkin.Game.Tests.Scenes.MainScene;

public sealed class CreaturePlacementTests
{
    [Fact]
    public void TheLevelHoldsItsHerdsClearOfTreesRocksAndWalls()
    {
        // A fresh level, before any creature has wandered off into a fence.
        using var world = new MainSceneWorld();
        var creatures = world.All().Where(o => o.Tag == WorldTags.Enemy).ToList();
        Assert.Equal(MainSceneBuilder.DesignedCreatures, creatures.Count);
        Assert.True(creatures.Count >= 150);
        Assert.All(creatures, c => Assert.Empty(world.ObstaclesAt(c.Transform.Position, c)));
    }
}
