/*
 * Checks that ArabicShaping.Shape replaces letters with their joined forms when the face has them,
 * and otherwise leaves them alone. The output buffer is as long as the input, so lam and alef,
 * merged into one letter, are followed by U+200B to fill the second place.
 */
using Wildkin.Desktop.Text;

namespace Wildkin.Desktop.Tests.Text;

public sealed class ArabicShapingTests
{
    private sealed class Face(bool hasForms) : IGlyphMarks
    {
        /// <summary>
        /// Without forms, code points from U+FB50 up report Box: U+FE91 is then missing, while the
        /// plain letter U+0628 is still found.
        /// </summary>
        public GlyphMark MarkOf(int codepoint) => hasForms || codepoint < 0xFB50 ? GlyphMark.Atlas : GlyphMark.Box;
    }

    [Theory]
    [InlineData("بب", "\uFE91\uFE90")]                          // initial, final
    [InlineData("ببب", "\uFE91\uFE92\uFE90")]                   // and medial between
    [InlineData("با", "\uFE91\uFE8E")]
    [InlineData("اب", "\uFE8D\uFE8F")]                          // alef joins only the letter before it
    [InlineData("مرحبا", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")]
    [InlineData("بَب", "\uFE91\u064E\uFE90")]                   // a vowel mark does not break the join
    [InlineData("ب ب", "\uFE8F \uFE8F")]
    [InlineData("لا", "\uFEFB\u200B")]                        // lam and alef make one letter
    [InlineData("بلا", "\uFE91\uFEFC\u200B")]
    [InlineData("Tiger", "Tiger")]
    public void ArabicLettersTakeTheFormOfTheirPlaceInTheWord(string logical, string shaped)
    {
        var into = new char[logical.Length];
        ArabicShaping.Shape(logical, into, new Face(hasForms: true));
        Assert.Equal(shaped, new string(into));
    }

    [Fact]
    public void AFaceWithoutThePresentationFormsKeepsTheLetters()
    {
        var into = new char[2];
        ArabicShaping.Shape("بب", into, new Face(hasForms: false));
        Assert.Equal("بب", new string(into));
    }
}
