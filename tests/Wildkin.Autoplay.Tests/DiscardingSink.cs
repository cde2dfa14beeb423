using Wildkin.Kit.Analytics;

namespace Wildkin.Autoplay.Tests;

/// <summary>Analytics that go nowhere: the tests count the events themselves.</summary>
public sealed class DiscardingSink : IAnalyticsSink
{
    public DependencyStatus CheckAndFix() => DependencyStatus.Available;

    public void Append(IReadOnlyList<string> lines) { }

    public void Close() { }
}
