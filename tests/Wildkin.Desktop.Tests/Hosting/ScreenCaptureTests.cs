/*
 * Checks that ScreenCapture.ClaimBuiltIn moves screenshot000.png, in the screenshots folder below
 * the data folder, to a name of its own starting with wildkin-. The test writes that same file
 * name twice with a claim after each write, so a claim that left the first file in place would
 * lose its bytes to the second.
 */
using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void The_built_in_capture_is_renamed_so_the_next_one_cannot_overwrite_it()
    {
        string data = Path.Combine(Path.GetTempPath(), "wildkin-capture-" + Guid.NewGuid().ToString("N"));
        string shots = Path.Combine(data, "screenshots");
        Directory.CreateDirectory(shots);
        try
        {
            var log = new List<string>();
            File.WriteAllBytes(Path.Combine(shots, "screenshot000.png"), [1, 2, 3]);
            ScreenCapture.ClaimBuiltIn(data, log.Add);
            // The first bytes, 1 and 4, tell the two captures apart once their names have changed.
            File.WriteAllBytes(Path.Combine(shots, "screenshot000.png"), [4, 5, 6]);
            ScreenCapture.ClaimBuiltIn(data, log.Add);

            var kept = Directory.GetFiles(shots).Order().ToArray();
            Assert.Equal(2, kept.Length);
            Assert.All(kept, f => Assert.StartsWith("wildkin-", Path.GetFileName(f)));
            // Both captures survive, whatever order their names sort in.
            Assert.Equal(new byte[] { 1, 4 }, kept.Select(f => File.ReadAllBytes(f)[0]).Order());
            Assert.Equal(2, log.Count(l => l.StartsWith("Screenshot saved to ")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
