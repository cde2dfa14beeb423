/*
 * Checks the generated ground and path mask as plain data, without building a scene. The height
 * tests run over several seeds, because the quests rely on flat plots, water, walkable starting
 * places and a closed rim whatever the seed. Heights are read either as raw samples or through a
 * HeightField in world coordinates.
 */
using System.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Scenes;

public class WorldLayoutTests
{
    [Fact]
    public void TheGroundIsAFunctionOfItsSeed()
    {
        var a = WorldLayout.Heights(3);
        // Arrays compare element by element, so two separate calls must agree in every sample.
        Assert.Equal(a, WorldLayout.Heights(3));
        var b = WorldLayout.Heights(4);
        Assert.NotEqual(a, b);
        Assert.Equal(WorldLayout.Samples, a.GetLength(0));
        Assert.Equal(400f, WorldLayout.Extent, 0.01f);
    }

    public static TheoryData<int> Seeds => [1, WorldLayout.DefaultSeed, 99991];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EverySeedKeepsTheZonesTheQuestsNeed(int seed)
    {
        var ground = new HeightField(WorldLayout.Heights(seed), WorldLayout.CellSize, WorldLayout.Origin);
        float At(Vector2 p) => ground.SampleHeight(p.X, p.Y);

        // Building plots are flat, the lake and river hold water, the summit stands high.
        foreach (var (zone, height) in WorldLayout.Plots)
            foreach (var corner in new[] { zone.Min, zone.Max, zone.Centre, new Vector2(zone.Min.X, zone.Max.Y) })
                Assert.Equal(height, At(corner), 0.05f);
        Assert.True(At(WorldLayout.LakeCentre) < WorldLayout.WaterLevel - 3f);
        foreach (var bend in WorldLayout.River.Points) Assert.True(At(bend) < WorldLayout.WaterLevel - 0.5f);
        Assert.True(At(WorldLayout.HillSummit) > 25f);
        // Compares the edge of the map, half the extent from the middle, with the point one rim
        // width further in: the ground must gain over 15 in between.
        Assert.True(At(new Vector2(0f, WorldLayout.Extent / 2f)) > At(new Vector2(0f, WorldLayout.Extent / 2f - WorldLayout.RimWidth)) + 15f);

        // The land where animals start and meet stays above water and gentle enough to walk.
        var places = ZoneTable.Starts.Select(s => s.Position).Concat([QuestPlaces.MeetingPoint, QuestPlaces.Cage.Position]).Concat(QuestPlaces.FoodPoints);
        foreach (var p in places)
        {
            Assert.True(At(p) > WorldLayout.WaterLevel + 0.3f, $"{p} is under water");
            // The normal's upward part is the cosine of the slope, so above cos 30°, about 0.866,
            // means less than 30° steep.
            Assert.True(Vector3.Dot(ground.SampleNormal(p.X, p.Y), Vector3.UnitY) > MathF.Cos(30f * MathF.PI / 180f), $"{p} is too steep");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheRimRisesIntoUnevenHillsTooSteepToClimbAndUnderTheWalls(int seed)
    {
        var h = WorldLayout.Heights(seed);
        int last = WorldLayout.Samples - 1;
        // The innermost sample the rim raises, counted from the edge, and the edge itself.
        int foot = (int)(WorldLayout.RimWidth / WorldLayout.CellSize);
        const float WallTop = 70f;
        var crests = new List<float>();
        // Starts and stops one rim width from the corners, where two rims meet and a single edge's
        // profile would not be clean.
        for (int along = foot; along <= last - foot; along++)
        {
            // Each edge's profile, read from the walkable side outward.
            foreach (var profile in new Func<int, float>[]
            {
                i => h[i, along], i => h[last - i, along], i => h[along, i], i => h[along, last - i],
            })
            {
                // Checks the two outward steps from the foot. A rise of more than 1.3 cells per
                // cell is a slope of over 52°.
                for (int i = foot; i > foot - 2; i--)
                    Assert.True(profile(i - 1) - profile(i) > 1.3f * WorldLayout.CellSize, $"seed {seed}: the rim is climbable at {along}, {i}");
                Assert.True(profile(0) < WallTop, $"seed {seed}: the crest at {along} tops the walls");
                // Collected over all four edges, so the spread tested at the end is that of the
                // whole rim.
                crests.Add(profile(0));
            }
        }
        Assert.True(crests.Max() - crests.Min() > 15f, $"seed {seed}: the crest is nearly level");
    }

    [Fact]
    public void ThePathsAreDirtAndTheFieldsAreNot()
    {
        var mask = WorldLayout.PathMask();
        // Turns a world position into the nearest sample, with x as the first index and z as the
        // second; a point outside the map would be out of range.
        float Sample(float x, float z) => mask[(int)MathF.Round((x - WorldLayout.Origin.X) / WorldLayout.CellSize), (int)MathF.Round((z - WorldLayout.Origin.Z) / WorldLayout.CellSize)];
        foreach (var path in WorldLayout.Paths)
            foreach (var p in path.Points) Assert.True(Sample(p.X, p.Y) > 0.5f);
        Assert.Equal(0f, Sample(-130f, 60f));
        Assert.Equal(0f, Sample(WorldLayout.HillSummit.X, WorldLayout.HillSummit.Y));
    }
}
