using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Kit.Analytics;

namespace Wildkin.Autoplay.Tests;

/// <summary>The whole game in a headless runtime with the bot at the controls, from a given store and scene.</summary>
public sealed class BotRun : IDisposable
{
    public BotRun(ISettingsStore store, int character = 0, string start = SceneNames.Startup, bool loop = false)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        Store = store;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Store = store, Seed = 11 }));
        var analytics = AnalyticsService.In(Runtime);
        analytics.Sink = new DiscardingSink();
        analytics.Logged += (name, _, _) => Events.Add(name);
        GameScenes.Register(Runtime);
        Bot = new Autopilot(Runtime, character, loop, Lines.Add);
        Host.BeforeFrame += _ => Bot.Act();
        Runtime.Scenes.LoadScene(start);
        Bot.PlayCareer();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public ISettingsStore Store { get; }
    public Autopilot Bot { get; }
    /// <summary>What the bot said, line by line.</summary>
    public List<string> Lines { get; } = new();
    public List<string> Events { get; } = new();

    /// <summary>Runs until the condition holds or that much game time has passed; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(() => condition() || Bot.Finished, (int)(maxSeconds * 60)) && condition();

    public List<string> Problems() => Runtime.Log.Lines.Where(l => l.StartsWith("Error") || l.StartsWith("Warning") || l.Contains("Exception")).ToList();

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
