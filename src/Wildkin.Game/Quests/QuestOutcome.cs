namespace Wildkin.Game.Quests;

/// <summary>How a level's quest ended.</summary>
public enum QuestOutcome
{
    Won,
    /// <summary>The player died or failed a challenge.</summary>
    GameOver,
    TimeUp,
    /// <summary>No quest is left: the game-complete sequence.</summary>
    GameComplete,
}
