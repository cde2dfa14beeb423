using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 16384, 1280, 720)]     // fits: as asked
    [InlineData(16384, 16384, 1920, 1080, 16384, 1920, 1080)] // the monitor's size, side by side
    [InlineData(3000, 700, 1920, 1080, 16384, 1920, 700)]
    [InlineData(8000, 8000, 10240, 10240, 4096, 4096, 4096)]  // a driver that draws less than the monitor shows
    [InlineData(5000, 5000, 0, 0, 0, 5000, 5000)]             // nothing known: as asked
    [InlineData(5000, 5000, 0, 0, 2048, 2048, 2048)]
    public void A_size_is_cut_to_the_monitor_and_the_drivers_limit(int width, int height, int desktopWidth, int desktopHeight, int glLimit, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowFit.Fit((width, height), (desktopWidth, desktopHeight), glLimit));
    }
}
