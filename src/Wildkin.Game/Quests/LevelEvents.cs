using Wildkin.Engine.Core;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Quests;

/// <summary>The per-level analytics events: a prefix and the level number, sent only for levels 1 to 10.</summary>
public static class LevelEvents
{
    public const string Success = "Level_Success_";
    public const string Fail = "Level_Fail_";
    public const int FirstLevel = 1;
    public const int LastLevel = 10;

    public static void Send(Runtime runtime, string prefix, int level)
    {
        if (level < FirstLevel || level > LastLevel) return;
        AnalyticsService.In(runtime).LogEvent(prefix + level);
    }
}
