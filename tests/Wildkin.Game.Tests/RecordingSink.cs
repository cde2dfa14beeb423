using System.Text.Json;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests;

/// <summary>Keeps the analytics lines in memory instead of a file.</summary>
public sealed class RecordingSink : IAnalyticsSink
{
    private readonly List<string> _lines = new();

    public DependencyStatus CheckAndFix() => DependencyStatus.Available;

    public void Append(IReadOnlyList<string> lines)
    {
        lock (_lines) _lines.AddRange(lines);
    }

    public void Close() { }

    public int Count
    {
        get { lock (_lines) return _lines.Count; }
    }

    /// <summary>Each event as its name, with ":level" appended when it carries the level parameter.</summary>
    public List<string> Events()
    {
        lock (_lines)
            return _lines.Select(Describe).ToList();
    }

    private static string Describe(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        string name = root.GetProperty("event").GetString()!;
        return root.TryGetProperty("params", out var p) && p.TryGetProperty(AnalyticsService.ParameterLevel, out var level) ? $"{name}:{level.GetInt32()}" : name;
    }
}
