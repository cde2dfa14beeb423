namespace Wildkin.Kit.Analytics;

/// <summary>
/// Where the analytics writer puts finished event lines. <see cref="Append"/> and <see cref="Close"/>
/// are called on the writer's own thread only, one batch at a time; <see cref="CheckAndFix"/> may run
/// on any thread alongside them and must not share their state.
/// </summary>
public interface IAnalyticsSink
{
    /// <summary>Makes sure lines can be written (creating what is missing) and says whether they can.</summary>
    DependencyStatus CheckAndFix();

    /// <summary>Writes the lines in order; throws when they could not be written.</summary>
    void Append(IReadOnlyList<string> lines);

    /// <summary>Releases whatever the sink holds open; called once, after the last batch.</summary>
    void Close();
}
