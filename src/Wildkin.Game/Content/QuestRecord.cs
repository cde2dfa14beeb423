namespace Wildkin.Game.Content;

/// <summary>One quest a giver hands out: its id, what the giver says, and the progress at which it is finished.</summary>
public sealed record QuestRecord(int id, int finishProgress, TextDialogue description);
