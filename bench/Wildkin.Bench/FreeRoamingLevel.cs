using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Bench;

/// <summary>The level the headless benchmarks load: free mode with the second character, analytics kept in memory.</summary>
public static class FreeRoamingLevel
{
    /// <summary>A fresh runtime with the level registered, its herds sized for about <paramref name="creatures"/> when given.</summary>
    public static HeadlessHost Host(int? creatures = null)
    {
        gameplay.count = 1;
        QuestManager.instance = null;
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3 }));
        StoredKeys.FreeMode.Write(host.Runtime.Store, 1);
        StoredKeys.Quest.Write(host.Runtime.Store, 4);
        StoredKeys.NextLevel.Write(host.Runtime.Store, 4);
        AnalyticsService.In(host.Runtime).Sink = new DiscardingSink();
        MainSceneBuilder.Register(host.Runtime, creatures);
        return host;
    }
}
