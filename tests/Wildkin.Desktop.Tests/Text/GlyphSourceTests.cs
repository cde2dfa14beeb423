/*
 * Checks, without a window, what stands in for a character when there are no fallback fonts, and
 * the order in which fallback files are preferred.
 */
using Wildkin.Desktop.Text;

namespace Wildkin.Desktop.Tests.Text;

public sealed class GlyphSourceTests
{
    [Fact]
    public void ACharacterNoFontHasStandsInAsABoxAnArrowOrNothingAndTheLogNamesItsScriptOnce()
    {
        var lines = new List<string>();
        // The empty list leaves every lookup without a font, whatever the machine has installed.
        var source = new GlyphSource(new FallbackFonts([]), lines.Add);

        Assert.Equal(GlyphMark.Arrow, source.Missing(0x27A0, 24).Mark);   // the free coins' arrow, drawn
        Assert.Equal(GlyphMark.Box, source.Missing(0x4E2D, 24).Mark);
        // A second Han character, so that the single log line below proves one report per script
        // and not per character.
        Assert.Equal(GlyphMark.Box, source.Missing(0x72FC, 24).Mark);
        Assert.True(source.Missing(0x4E2D, 24).Advance > 0f);
        // Joiners and combining marks take no room and are no fault.
        Assert.Equal(GlyphMark.Invisible, source.Missing(0x200D, 24).Mark);
        Assert.Equal(GlyphMark.Invisible, source.Missing(0x0301, 24).Mark);
        Assert.Equal(GlyphMark.Invisible, source.Missing(0x1F3FD, 24).Mark);

        Assert.Single(lines, l => l.Contains("Han"));
        // With the Han line already found, this shows that the arrow and the invisible marks
        // logged nothing.
        Assert.Single(lines);
    }

    [Fact]
    public void TheFallbacksRankDejaVuThenNotoThenTheRest()
    {
        // Given out of order, so that returning the input unchanged would fail.
        string[] paths = ["/f/Zed.ttf", "/f/NotoSerif-Regular.ttf", "/f/NotoSansCJK.ttc", "/f/DejaVuSansMono.ttf", "/f/DejaVuSans.ttf", "/f/NotoSans-Regular.ttf"];
        Assert.Equal(["/f/DejaVuSans.ttf", "/f/NotoSans-Regular.ttf", "/f/NotoSansCJK.ttc", "/f/DejaVuSansMono.ttf", "/f/NotoSerif-Regular.ttf", "/f/Zed.ttf"],
            FallbackFonts.Ranked(paths));
    }
}
