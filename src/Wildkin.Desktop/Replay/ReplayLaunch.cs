using System.Globalization;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Replay;

/// <summary>
/// The part of the command line a replay keeps because the game plays differently with it (the start scene, the
/// level's creatures, the developer keys), and the run's seed and clock, which a recorded run always fixes.
/// </summary>
public static class ReplayLaunch
{
    private const string Scene = "scene";
    private const string Creatures = "creatures";
    private const string Developer = "developer";

    /// <summary>A run that records starts from a seed and a clock it can write down: the given ones, else fresh ones.</summary>
    public static CommandLine Fix(CommandLine options)
    {
        var now = DateTime.Now;
        return options with
        {
            Seed = options.Seed ?? Random.Shared.Next(),
            // To the second, as --now takes it, so the replay's clock reads as the run's did.
            Now = options.Now ?? new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local),
        };
    }

    /// <summary>Starts the random numbers and the clock afresh at the recorded values: the live run and its replay both do, at the same moment.</summary>
    public static void Begin(Engine.Core.Runtime runtime, int seed, DateTime clock)
    {
        runtime.Random.Reseed(seed);
        runtime.Application.SetClock(clock);
    }

    public static IReadOnlyList<KeyValuePair<string, string>> Of(CommandLine options, string startScene)
    {
        var launch = new List<KeyValuePair<string, string>> { new(Scene, startScene) };
        if (options.Creatures is int n) launch.Add(new(Creatures, n.ToString(CultureInfo.InvariantCulture)));
        if (options.Developer) launch.Add(new(Developer, "1"));
        return launch;
    }

    /// <summary>The command line that starts a run as the recorded one started, in a data folder of its own.</summary>
    public static CommandLine Replaying(Engine.Replay.Replay replay, CommandLine options, string dataFolder) => Replaying(replay.Header, options, dataFolder);

    private static CommandLine Replaying(ReplayHeader header, CommandLine options, string dataFolder) => options with
    {
        DataDir = dataFolder,
        Scene = header.LaunchValue(Scene),
        Creatures = int.TryParse(header.LaunchValue(Creatures), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null,
        Developer = header.LaunchValue(Developer) == "1",
        Seed = header.Seed,
        Now = header.Clock,
        Sets = [.. header.StoredKeys.Select(k => k.Value is int i ? new Hosting.StoredSeed(k.Key, i, null) : new Hosting.StoredSeed(k.Key, 0, (string)k.Value))],
    };
}
