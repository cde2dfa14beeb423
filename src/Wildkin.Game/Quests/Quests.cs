using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Game.Quests;

/// <summary>
/// The quest catalogue of the gameplay scene: the designers' definitions, indexed by quest number,
/// and the one quest loaded from them. The level controller counts down the loaded lists
/// themselves, so they are fresh copies on every load and the definitions never change.
/// </summary>
public sealed class Quests : Component
{
    public const string NoFurtherQuests = "No further quests are added !";

    public List<AllQuests> allQuests = [new(), new(), new(), new(), new()];
    public List<string> targets = [];
    public List<int> Amount = [];
    public string quest = "";
    /// <summary>Designer note; nothing reads it.</summary>
    public string action = "";

    /// <summary>Loads the definition with that number; false (and nothing changes) when there is none.</summary>
    public bool setQuest(int number)
    {
        if (number >= allQuests.Count)
        {
            Log.Debug(NoFurtherQuests);
            return false;
        }
        var definition = allQuests[number];
        quest = KeyText.Fill(definition.statement ?? "", Input);
        targets = new List<string>(definition.targets.Count);
        Amount = new List<int>(definition.targets.Count);
        foreach (var kill in definition.targets)
        {
            targets.Add(kill.target ?? "");
            Amount.Add(kill.amount);
        }
        return true;
    }

    public List<string> getQuestTarget() => targets;

    public List<int> getQuestTargetAmount() => Amount;

    public string getStatement() => quest;

    /// <summary>One quest definition.</summary>
    public sealed class AllQuests
    {
        public string name = "Quest";
        public string? statement;
        // Kind markers the designers tick; no behaviour reads them.
        public bool kill, reach, eat;
        public List<Kill> targets = [new(), new(), new(), new(), new()];
    }

    /// <summary>One target of a definition: the reported name to match and how often.</summary>
    public sealed class Kill
    {
        public string name = "Target Info";
        public string? target;
        public int amount;
    }
}
