using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>How a scenario opens the real level: every scene registered, analytics kept in memory and recorded by name.</summary>
internal static class RealLevel
{
    /// <summary>Loads the level for that character with what the host's store holds, runs its first frame and returns its quest manager.</summary>
    public static QuestManager Start(HeadlessHost host, int character, List<string> events)
    {
        gameplay.count = character;
        QuestManager.instance = null;
        var analytics = AnalyticsService.In(host.Runtime);
        analytics.Sink = new RecordingSink();
        analytics.Logged += (name, _, _) => events.Add(name);
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        host.Step();
        return QuestManager.instance!;
    }
}
