using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Tests.Numerics;

public sealed class ContrastTests
{
    // Known ratios of the guidelines' own examples, in either order.
    [Theory]
    [InlineData(0x000000, 0xFFFFFF, 21.0)]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)] // the grey that just fails body text on white
    [InlineData(0x767676, 0xFFFFFF, 4.54)] // and the one that just passes
    [InlineData(0xFF0000, 0xFFFFFF, 4.0)]
    [InlineData(0x336699, 0x336699, 1.0)]
    public void RatioFollowsTheFormula(int a, int b, double expected) =>
        Assert.Equal(expected, Contrast.Ratio(Rgb(a), Rgb(b)), 2);

    [Fact]
    public void HalfCoverBlendsWithWhatLiesUnder()
    {
        var seen = Contrast.Over(new Color(0f, 0f, 0f, 0.5f), Color.White);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), seen);
    }

    private static Color Rgb(int hex) => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
}
