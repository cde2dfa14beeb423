namespace Wildkin.Kit.Analytics;

/// <summary>What the analytics start-up check found.</summary>
public enum DependencyStatus
{
    /// <summary>Events can be written.</summary>
    Available,
    /// <summary>The event file's folder could not be made or the file could not be opened.</summary>
    UnavailableStorage,
    /// <summary>The check failed for a reason it did not expect.</summary>
    UnavailableOther,
}
