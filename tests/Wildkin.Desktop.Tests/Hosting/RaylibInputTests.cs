using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class RaylibInputTests
{
    [Theory]
    [InlineData(0.1f, 0f)]    // a resting stick's drift
    [InlineData(-0.149f, 0f)]
    [InlineData(0.15f, 0.15f)] // from the edge on, the push passes unchanged
    [InlineData(-0.5f, -0.5f)]
    [InlineData(1f, 1f)]
    public void StickReadingsInsideTheDeadZoneAreZero(float raw, float fed) => Assert.Equal(fed, RaylibInput.DeadZone(raw));
}
