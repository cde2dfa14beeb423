using Wildkin.Engine.Core;

namespace Wildkin.Game.Content;

/// <summary>Someone in the world who hands out one quest: its id and the object carrying its <see cref="QuestDatabase"/>.</summary>
public sealed class QuestGiver : Component
{
    public int questId;
    public GameObject? questData;

    public QuestRecord? Quest => questData?.GetComponent<QuestDatabase>()?.Find(questId);
}
