using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

public sealed class MissedClicksTests
{
    // Per frame: the display's presses (P) and releases (R) of the left button read in that frame, then
    // whether the window library shows it down ('+') or not ('-'), then whether a missed click comes out ('!').
    [Theory]
    [InlineData("PR-!")]                 // a tap between two looks of the window library
    [InlineData("PR+", "-")]             // the library caught the press, and releases it itself
    [InlineData("P+", "+", "R-")]        // an ordinary held click
    [InlineData("P-", "+", "R-")]        // the library saw the press a frame after the display told it
    [InlineData("P-", "R-!")]            // the library looked between them and saw neither
    [InlineData("PR-!", "-")]            // read here before the library's look, which then sees nothing: one click
    [InlineData("R-")]                   // a release whose press fell outside the window
    [InlineData("PR-!", "PR-!")]         // two taps, two clicks
    public void OnlyAClickTheWindowLibraryNeverShowedDownIsMissed(params string[] frames)
    {
        var clicks = new MissedClicks();
        Span<bool> shown = stackalloc bool[MissedClicks.Buttons];
        Span<bool> missed = stackalloc bool[MissedClicks.Buttons];
        for (int f = 0; f < frames.Length; f++)
        {
            string frame = frames[f];
            foreach (char c in frame)
            {
                if (c == 'P') clicks.Pressed(0);
                if (c == 'R') clicks.Released(0);
            }
            shown[0] = frame.Contains('+');
            clicks.Settle(shown, missed);
            Assert.True(missed[0] == frame.EndsWith('!'), $"frame {f + 1} of {string.Join(" ", frames)}");
            Assert.False(missed[1] || missed[2], "only the left button was used");
        }
    }
}
