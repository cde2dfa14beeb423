using Wildkin.Desktop.Text;

namespace Wildkin.Desktop.Tests.Text;

public sealed class VisualOrderTests
{
    [Theory]
    [InlineData("Tiger", "Tiger")]                       // nothing to turn
    [InlineData("שלום", "םולש")]                         // Hebrew reads from the right
    [InlineData("Tiger שלום", "Tiger םולש")]             // a Hebrew word in a Latin line turns alone
    [InlineData("שלום Tiger", "Tiger םולש")]             // a Latin word in a Hebrew line keeps its own order
    [InlineData("שלום 12", "12 םולש")]                   // digits too
    [InlineData("مرحبا 🐺", "🐺 ابحرم")]                 // an emoji keeps both its halves
    [InlineData("(שלום)", "(םולש)")]
    [InlineData("\u05E9\u05B8\u05DC", "\u05DC\u05E9\u05B8")]  // a vowel mark stays after its letter
    public void ARightToLeftLineIsDrawnInItsReadingOrder(string logical, string drawn)
    {
        var visual = new char[logical.Length];
        if (VisualOrder.NeedsReorder(logical)) VisualOrder.Reorder(logical, visual);
        else logical.CopyTo(visual);
        Assert.Equal(drawn, new string(visual));
    }
}
