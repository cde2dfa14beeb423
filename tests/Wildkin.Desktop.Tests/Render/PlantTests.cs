using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Props;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Render;

/// <summary>
/// Near plants grow only on the grass and stay where they are whichever square builds them;
/// plants bend in the wind from a still base, and what stands still does not bend.
/// </summary>
public sealed class PlantTests
{
    private const int Cells = 40;
    private static readonly TerrainColors Colors = TerrainColors.Meadow(waterLevel: 0f);

    public static TheoryData<string, float, float, float, bool> Grounds => new()
    {
        // name, height, slope (m per m along x), path mask, plants expected
        { "meadow", 2f, 0f, 0f, true },
        { "gentle hill", 2f, 0.3f, 0f, true },
        { "path", 2f, 0f, 1f, false },
        { "path's edge", 2f, 0f, 0.3f, false },
        { "beach", 0.3f, 0f, 0f, false },
        { "lake bed", -1f, 0f, 0f, false },
        { "cliff", 2f, 2f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Plants_grow_on_the_grass_alone(string ground, float height, float slope, float path, bool expected)
    {
        var mb = new MeshBuilder();
        GrassMesh.Build(mb, Field(height, slope, path), Colors, 8f, 8f, 16f);
        Assert.True(expected == mb.TriangleCount > 0, $"{ground}: {mb.TriangleCount} triangles");
    }

    [Fact]
    public void A_square_holds_the_same_plants_as_its_quarters_and_they_sway_from_the_root()
    {
        var field = Field(2f, 0f, 0f);
        var whole = new MeshBuilder();
        GrassMesh.Build(whole, field, Colors, 8f, 8f, 16f);
        var quarters = new MeshBuilder();
        foreach (var (x, z) in new[] { (8f, 8f), (16f, 8f), (8f, 16f), (16f, 16f) }) GrassMesh.Build(quarters, field, Colors, x, z, 8f);

        Assert.True(whole.TriangleCount > 1000);
        Assert.Equal(whole.TriangleCount, quarters.TriangleCount);
        Assert.Equal(whole.Bounds, quarters.Bounds);
        var corners = whole.Corners;
        var sways = whole.Sways;
        float ground = field.Height(16f, 16f);
        for (int i = 0; i < corners.Length; i++)
        {
            // A blade bends in proportion to its height above its root, a little under the ground.
            float above = corners[i].Y - (ground - 0.03f);
            Assert.InRange(sways[i], above * 0.15f - 1e-4f, above * 0.15f + 1e-4f);
        }
        Assert.InRange(whole.Bounds.Max.Y - ground, 0.15f, 0.5f);
    }

    [Theory]
    [InlineData(ModelNames.TreePine, true)]
    [InlineData(ModelNames.TreeOak, true)]
    [InlineData(ModelNames.Bush, true)]
    [InlineData(ModelNames.Rock, false)]
    [InlineData(ModelNames.Barn, false)]
    public void Trees_and_bushes_bend_above_a_still_base_and_the_rest_stands_still(string prop, bool sways)
    {
        var at = Matrix4x4.CreateTranslation(5f, 1f, -3f);
        var mb = new MeshBuilder();
        PropLibrary.Build(prop, mb, at, seed: 3);
        // A merged batch copies the prop and must keep its bend.
        var batch = new MeshBuilder();
        batch.Append(PropLibrary.Build(prop, seed: 3), at);

        foreach (var built in new[] { mb, batch })
        {
            var corners = built.Corners;
            float most = 0f;
            for (int i = 0; i < corners.Length; i++)
            {
                if (corners[i].Y <= 1.05f) Assert.InRange(built.Sways[i], 0f, 1e-3f);
                most = MathF.Max(most, built.Sways[i]);
            }
            if (sways) Assert.InRange(most, 0.03f, 0.25f);
            else Assert.Equal(0f, most);
        }
        // The next prop built into the same builder stands still.
        PropLibrary.Build(ModelNames.Crate, mb, at);
        Assert.Equal(0f, mb.Sways[^1]);
    }

    private static TerrainField Field(float height, float slope, float path)
    {
        var heights = new float[Cells + 1, Cells + 1];
        var mask = new float[Cells + 1, Cells + 1];
        for (int x = 0; x <= Cells; x++)
        for (int z = 0; z <= Cells; z++)
        {
            heights[x, z] = height + slope * (x - Cells / 2);
            mask[x, z] = path;
        }
        return new TerrainField(heights, 1f, Vector3.Zero, mask);
    }
}
