using Wildkin.Engine.Core;

namespace Wildkin.Game.Content;

/// <summary>The player's progress in the givers' quests, by quest id; a quest never worked on stands at 0.</summary>
public sealed class QuestLog : Component
{
    private readonly Dictionary<int, int> _progress = new();

    public int Progress(int questId) => _progress.GetValueOrDefault(questId);

    public void Advance(int questId, int amount = 1) => _progress[questId] = Progress(questId) + amount;
}
