namespace Wildkin.Desktop.Capture;

/// <summary>One analytics event as the game logged it, for the automation dump.</summary>
public readonly record struct AnalyticsRecord(string Name, string? Parameter, int Value);
