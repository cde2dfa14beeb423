/*
 * Checks the reader that turns font data, as bytes or as a stream, into a lookup of the characters
 * a font holds. A real font must answer yes and no correctly, and junk must give null rather than
 * an exception. The tests that need an installed font skip where it is absent.
 */
using Wildkin.Desktop.Text;

namespace Wildkin.Desktop.Tests.Text;

public sealed class FontCoverageTests
{
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [SkippableFact]
    public void TheCharacterMapTellsWhichCharactersTheFontHas()
    {
        Skip.IfNot(File.Exists(DejaVuSans), $"{DejaVuSans} is not installed");
        var coverage = FontCoverage.Read(File.ReadAllBytes(DejaVuSans));

        Assert.NotNull(coverage);
        Assert.All(new[] { 'A', 'é', 'Ж', 'Ω', 'ש', 'ب', '\u27A0' }, c => Assert.True(coverage.Has(c), $"U+{(int)c:X4}"));
        // Han, Hangul and a private-use code point: a lookup that said yes to everything would
        // fail here.
        Assert.All(new[] { 0x4E2D, 0xAC00, 0x10FFFD }, c => Assert.False(coverage.Has(c), $"U+{c:X4}"));
    }

    [Fact]
    public void WhatIsNoFontIsNoCoverage()
    {
        Assert.Null(FontCoverage.Read([]));
        Assert.Null(FontCoverage.Read("not a font at all"u8.ToArray()));
        // A TrueType header whose table directory runs past the end.
        Assert.Null(FontCoverage.Read([0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0]));
    }

    [SkippableFact]
    public void AFontCollectionsFirstFontIsCopiedOutWhole()
    {
        var collection = FallbackFonts.Ranked(Directory.Exists("/usr/share/fonts") ? Directory.EnumerateFiles("/usr/share/fonts", "*.ttc", SearchOption.AllDirectories) : [])
            .FirstOrDefault();
        Skip.If(collection is null, "no font collection (.ttc) is installed");
        var file = File.ReadAllBytes(collection);
        var single = FontCollection.Single(file)!;

        using var stream = File.OpenRead(collection);
        var inPlace = FontCoverage.Read(stream)!;
        var copied = FontCoverage.Read(single)!;
        // The four bytes spell "ttcf", the tag that opens a collection, so the copy must begin as
        // a plain font.
        Assert.NotEqual(0x74746366u, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(single));
        // Only agreement is asked for, so a collection lacking some of these characters still
        // serves.
        foreach (int c in new[] { 'A', 0x4E2D, 0x3042, 0xAC00, 0x10FFFD }) Assert.Equal(inPlace.Has(c), copied.Has(c));
    }
}
