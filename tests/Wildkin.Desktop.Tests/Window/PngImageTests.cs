/*
 * Generates a picture with raylib, exports it to a uniquely named temporary file, reads it back
 * through PngImage and compares each pixel with raylib's own reading of the image in memory. The
 * image and the file are released even when a comparison fails.
 */
using Raylib_cs;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>The smoke test's verdict is only as good as its decoder, so it is checked against raylib's own encoder.</summary>
public sealed class PngImageTests
{
    public PngImageTests() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(PixelFormat.UncompressedR8G8B8)]
    public void Reads_back_every_pixel_raylib_wrote(PixelFormat format)
    {
        string path = Path.Combine(Path.GetTempPath(), $"wildkin-png-{Guid.NewGuid():N}.png");
        var image = Raylib.GenImagePerlinNoise(67, 41, 3, 5, 4f);
        Raylib.ImageDrawCircle(ref image, 30, 20, 12, new Color(200, 40, 90, 160));
        // Converting before the export means the expected colours come from the same format as the
        // file, so the RGB case expects an alpha of 255 everywhere.
        Raylib.ImageFormat(ref image, format);
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
            var png = PngImage.Read(path);

            Assert.Equal((67, 41), (png.Width, png.Height));
            for (int y = 0; y < 41; y++)
            for (int x = 0; x < 67; x++)
            {
                var expected = Raylib.GetImageColor(image, x, y);
                Assert.Equal((expected.R, expected.G, expected.B, expected.A), png.Pixel(x, y));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
