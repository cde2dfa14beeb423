using Wildkin.Kit.Analytics;

namespace Wildkin.Bench;

/// <summary>Analytics that go nowhere, so benchmarks measure the game and not the disk.</summary>
internal sealed class DiscardingSink : IAnalyticsSink
{
    public DependencyStatus CheckAndFix() => DependencyStatus.Available;
    public void Append(IReadOnlyList<string> lines) { }
    public void Close() { }
}
