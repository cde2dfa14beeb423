using System.Globalization;
using System.Text;
using Wildkin.Game.Content;

namespace Wildkin.Autoplay.Reporting;

/// <summary>The lines a person follows the bot by: one per quest as it ends, and a table at the end.</summary>
public static class CareerReport
{
    private static readonly List<string> Names = QuestCatalogue.Career().Select(q => q.name).ToList();

    public static string QuestName(int quest) => quest >= 0 && quest < Names.Count ? Names[quest] : "free roaming";

    public static string Line(QuestResult r) => string.Create(CultureInfo.InvariantCulture,
        $"Quest {r.Quest} ({QuestName(r.Quest)}): {r.Outcome} in {r.Seconds:0.0} s of game time, {r.Coins} coins");

    public static string Complete(int quests, int coins, double seconds) => string.Create(CultureInfo.InvariantCulture,
        $"Game complete: {quests} quests won in {seconds:0.0} s of game time, {coins} coins");

    /// <summary>A table of every attempt in the order played, with the totals.</summary>
    public static string Table(IReadOnlyList<QuestResult> results)
    {
        var text = new StringBuilder();
        text.AppendLine("quest  name                 outcome     game s   coins");
        foreach (var r in results)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{r.Quest,5}  {QuestName(r.Quest),-20} {r.Outcome,-10} {r.Seconds,7:0.0} {r.Coins,7}"));
        double total = results.Sum(r => r.Seconds);
        text.Append(string.Create(CultureInfo.InvariantCulture,
            $"total  {results.Count(r => r.IsWin)} won, {results.Count(r => !r.IsWin)} lost {total,10:0.0} {(results.Count > 0 ? results[^1].Coins : 0),7}"));
        return text.ToString();
    }
}
