/*
 * Checks the loaded fonts on a real GL window, from the character to its glyph, its width and its
 * pixels. Each test skips when the shared window is unavailable, prepares its characters on the
 * test's thread, then loads, uses and disposes the fonts inside one window.Run call, because the
 * GL context belongs to the window's thread. Log lines are gathered in a list and read after Run
 * returns, which waits for the work to finish. The game's own texts are harvested from compiled
 * assembly metadata, so new wording is covered without a list to maintain.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Raylib_cs;
using Wildkin.Desktop.Tests.Window;
using Wildkin.Desktop.Text;

namespace Wildkin.Desktop.Tests.Text;

[Collection(GlCollection.Name)]
public sealed class FontProviderTests(GlWindow window)
{
    // The assemblies whose texts reach the screen: the game's, the kit's, the bot's captions and the host's notices.
    private static readonly Assembly[] TextAssemblies =
        [typeof(Game.Content.SceneNames).Assembly, typeof(Kit.Controls.KitInput).Assembly, typeof(Autoplay.Autopilot).Assembly, typeof(FontProvider).Assembly];

    [SkippableFact]
    public void EveryCharacterOfTheGamesOwnTextsHasAGlyph()
    {
        Skip.IfNot(window.Available, window.Reason);
        // Runes join surrogate pairs, so an emoji counts as one code point and not two halves.
        // Control characters such as line breaks are dropped since they need no glyph.
        var codepoints = TextAssemblies.SelectMany(Texts).SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r)).Select(r => r.Value).ToHashSet();
        // Guards the harvest itself: an empty set would pass both checks that follow.
        Assert.Contains(0x27A0, codepoints); // "Claim 50 coins: ➠"
        // The atlases are made for them, so none waits to be loaded in the middle of a frame.
        Assert.Empty(codepoints.Except(FontCodepoints.Build()).Select(c => $"U+{c:X4}"));
        var lines = new List<string>();
        window.Run(() =>
        {
            using var fonts = FontProvider.Load(lines.Add);
            // The skip is thrown on the window's thread; Run rethrows it on the test's thread,
            // where it still counts as a skip.
            Skip.IfNot(fonts.IsSystemFont, "no TTF font on this machine: the game draws with raylib's own font");
            foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
            {
                // Only the box counts as missing, so a character drawn as an arrow or marked
                // invisible passes.
                var missing = codepoints.Where(c => fonts.MarkOf(c, 24, weight) == GlyphMark.Box).Select(c => $"U+{c:X4}").ToList();
                Assert.True(missing.Count == 0, $"{weight}: no glyph for {string.Join(", ", missing)}");
            }
        });
    }

    public static TheoryData<string, string> Names => new()
    {
        { "Cyrillic", "Ёжик" },
        { "Greek", "Ωμέγα" },
        { "Arabic", "مرحبا" },
        { "Hebrew", "שלום" },
        { "Han (Chinese)", "小狼" },
        { "Kana (Japanese)", "きつね" },
        { "Hangul (Korean)", "여우" },
        { "emoji", "🐺🦊" },
    };

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void ANameInAnyScriptIsDrawnFromAFontThatHasIt(string script, string name)
    {
        Skip.IfNot(window.Available, window.Reason);
        var letters = name.EnumerateRunes().Select(r => r.Value).ToList();
        var fallbacks = FallbackFonts.OfSystem();
        // One letter without a font file skips the whole name, because the test asks how an
        // available font is used, not what the machine has installed.
        Skip.If(letters.Any(c => fallbacks.FileFor(c, null) is null), $"no font on this machine has {script} characters ({name}); a Noto font would");
        var lines = new List<string>();
        window.Run(() =>
        {
            using var fonts = FontProvider.Load(lines.Add);
            foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
                Assert.All(letters, c => Assert.Equal(GlyphMark.Loaded, fonts.MarkOf(c, 24, weight)));
            // Loose bounds that catch a zero or runaway advance: a four-letter name at size 24
            // must measure between 24 and 160.
            Assert.InRange(fonts.MeasureText(name, 24).X, letters.Count * 6f, letters.Count * 40f);
        });
        Assert.DoesNotContain(lines, l => l.Contains("no font"));
    }

    [SkippableFact]
    public void ACharacterNoFontHasIsAVisibleBoxAndTheLogNamesItsScriptOnce()
    {
        Skip.IfNot(window.Available, window.Reason);
        // Two private-use characters, each a surrogate pair, so the string is four chars long but
        // should show two boxes.
        const string Unknown = "\U0010FFFD\U0010FFFC";
        var lines = new List<string>();
        int inked = 0;
        window.Run(() =>
        {
            using var fonts = FontProvider.Load(lines.Add);
            Assert.Equal(GlyphMark.Box, fonts.MarkOf(0x10FFFD, 24));
            Assert.True(fonts.MeasureText(Unknown, 24).X > 20f);
            // Drawing goes to an off-screen texture cleared to transparent, so any opaque pixel
            // read back was put there by the text.
            var target = Raylib.LoadRenderTexture(64, 40);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            fonts.DrawText(Unknown + Unknown, new System.Numerics.Vector2(2, 4), 24, Color.White);
            Raylib.EndTextureMode();
            var picture = Raylib.LoadImageFromTexture(target.Texture);
            // Pixels more than half opaque count as ink, which leaves out faint smoothed edges.
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    if (Raylib.GetImageColor(picture, x, y).A > 128) inked++;
            Raylib.UnloadImage(picture);
            Raylib.UnloadRenderTexture(target);
        });
        Assert.True(inked > 40, $"the boxes inked {inked} pixels");
        // Both characters were looked up, measured and drawn repeatedly, yet the script may be
        // logged once only.
        Assert.Single(lines, l => l.Contains("private-use"));
    }

    // Every string literal and string constant compiled into the assembly.
    private static IEnumerable<string> Texts(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var texts = new List<string>();
        // Offset 0 of the user string heap is the reserved empty entry, so the walk starts at 1
        // and ends when the next handle is nil.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
            texts.Add(reader.GetUserString(handle));
        // A constant that no code uses appears only in this table, not among the literals.
        // Metadata rows count from 1, hence the inclusive bound.
        for (int row = 1; row <= reader.GetTableRowCount(TableIndex.Constant); row++)
        {
            var constant = reader.GetConstant(MetadataTokens.ConstantHandle(row));
            if (constant.TypeCode != ConstantTypeCode.String) continue;
            var blob = reader.GetBlobReader(constant.Value);
            // The blob is bare UTF-16 without a length prefix, so its whole byte length is the
            // text.
            texts.Add(blob.ReadUTF16(blob.Length));
        }
        return texts;
    }
}
