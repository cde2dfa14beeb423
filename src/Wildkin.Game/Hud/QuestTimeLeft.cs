using Wildkin.Game.Quests;

namespace Wildkin.Game.Hud;

/// <summary>
/// The words on the quest-time bar: the minutes and seconds left before time-up, from the bar's
/// points and the quest's seconds per point. The labels of every point are made once per quest, so
/// the bar's frame never builds a string.
/// </summary>
public sealed class QuestTimeLeft
{
    private readonly string[] _labels = new string[(int)QuestManager.FullTime + 1];

    /// <param name="stepFactor">The difficulty's factor on the seconds per point.</param>
    public QuestTimeLeft(int quest, float stepFactor)
    {
        Quest = quest;
        float step = QuestManager.TimeStepSeconds(quest) * stepFactor;
        for (int points = 0; points < _labels.Length; points++) _labels[points] = Format(Seconds(points, step));
    }

    public int Quest { get; }

    /// <summary>The label at that many points of quest time.</summary>
    public string For(double points) => _labels[Math.Clamp((int)points, 0, _labels.Length - 1)];

    /// <summary>Time-up comes when the last point but one has gone, so the seconds left are the points above 1, each a step long.</summary>
    public static double Seconds(double points, float step) => Math.Max(0.0, Math.Floor(points) - 1.0) * step;

    public static string Format(double seconds)
    {
        int whole = (int)seconds;
        return $"{whole / 60}:{whole % 60:00}";
    }
}
