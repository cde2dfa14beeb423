using Wildkin.Engine.Core;

namespace Wildkin.Game.Content;

/// <summary>The quests a giver's object knows, by id.</summary>
public sealed class QuestDatabase : Component
{
    public List<QuestRecord> quests = [];

    public QuestRecord? Find(int id) => quests.Find(q => q.id == id);
}
