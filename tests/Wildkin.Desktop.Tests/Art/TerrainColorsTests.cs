using Raylib_cs;
using Wildkin.Desktop.Art.Landscape;

namespace Wildkin.Desktop.Tests.Art;

/// <summary>
/// Steep ground reads as hillside: turf where a bank is low or only just too steep for grass,
/// stone where it is much steeper and high; grass darkens as it tilts. Compared at the same spot,
/// so the patches and the per-face jitter cancel out.
/// </summary>
public sealed class TerrainColorsTests
{
    private static readonly TerrainColors Colors = TerrainColors.Meadow(waterLevel: 0f);

    public static TheoryData<float, float> Spots => new() { { 12f, -40f }, { -150f, 190f }, { 195f, 3f }, { -60f, -188f } };

    [Theory]
    [MemberData(nameof(Spots))]
    public void SteepGroundIsTurfLowAndNearTheGrassSlopeAndStoneHighAndSteep(float x, float z)
    {
        float steep = Colors.RockSlope - 0.4f;
        float stone = Green(Colors.Pick(30f, steep, 0f, x, z));
        Assert.True(Green(Colors.Pick(4f, steep, 0f, x, z)) > stone + 10f, "a low steep bank is as bare as a high one");
        Assert.True(Green(Colors.Pick(30f, Colors.RockSlope - 0.01f, 0f, x, z)) > stone + 10f, "a face just past the grass slope is as bare as a cliff");
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void GrassDarkensAsItTilts(float x, float z)
    {
        var level = Colors.Pick(3f, 1f, 0f, x, z);
        var tilted = Colors.Pick(3f, Colors.RockSlope + 0.01f, 0f, x, z);
        Assert.True(Brightness(tilted) < Brightness(level) - 15f);
        Assert.True(Green(tilted) > 0f, "tilted grass is no longer green");
    }

    // How much greener than its red and blue a colour is.
    private static float Green(Color c) => c.G - (c.R + c.B) / 2f;

    private static float Brightness(Color c) => c.R + c.G + c.B;
}
