using Definition = Wildkin.Game.Content.AllQuests;
using Target = Wildkin.Game.Content.Kill;

namespace Wildkin.Game.Tests.Quests;

/// <summary>Quest definitions for tests that need targets of their own.</summary>
public static class Definitions
{
    public static Definition With(params (string Name, int Amount)[] targets) => new()
    {
        statement = "Test quest",
        targets = targets.Select(t => new Target { target = t.Name, amount = t.Amount }).ToList(),
    };

    /// <summary>A catalogue whose quest 0 has these targets.</summary>
    public static Func<List<Definition>> First(params (string Name, int Amount)[] targets) => () => [With(targets)];
}
