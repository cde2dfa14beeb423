using Wildkin.Desktop.Render;

namespace Wildkin.Desktop.Tests.Render;

public sealed class BatchEligibilityTests
{
    /// <summary>
    /// Frames as letters: "s" still, "m" moved or changed, "e" evicted from its batch (then a still
    /// frame), "t" still but see-through; and whether the last frame wants a batch.
    /// </summary>
    [Theory]
    [InlineData("held model, first sight", true, "s", true)]
    [InlineData("free model, first sight", false, "s", false)]
    [InlineData("free model, settled", false, "ssssssssss", true)]
    [InlineData("free model, one frame short", false, "sssssssss", false)]
    [InlineData("a move restarts the count", false, "sssssssssms", false)]
    [InlineData("see-through never merges", true, "ssssssssssst", false)]
    [InlineData("held model evicted once must settle", true, "e", false)]
    [InlineData("held model evicted once, settled again", true, "essssssssss", true)]
    [InlineData("evicted twice stays loose", false, "sssssssssseessssssssssss", false)]
    public void Decides_from_stillness_holders_and_evictions(string name, bool held, string frames, bool expected)
    {
        var rule = new BatchEligibility();
        bool wanted = false;
        foreach (char f in frames)
        {
            if (f == 'e') rule.Evict();
            wanted = rule.Observe(changed: f == 'm', underStaticHolder: held, opaque: f != 't');
        }

        Assert.True(expected == wanted, name);
    }
}
