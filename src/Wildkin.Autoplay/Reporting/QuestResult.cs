namespace Wildkin.Autoplay.Reporting;

/// <summary>How one attempt at a quest ended: won, or lost and to be played again.</summary>
/// <param name="Quest">The quest number, 0 to 9.</param>
/// <param name="Outcome">"won", "game over" or "time up".</param>
/// <param name="Seconds">Game time from the hand-over of the controls to the end.</param>
/// <param name="Coins">The coins stored when it ended.</param>
public sealed record QuestResult(int Quest, string Outcome, double Seconds, int Coins)
{
    public const string Won = "won";
    public const string GameOver = "game over";
    public const string TimeUp = "time up";

    public bool IsWin => Outcome == Won;
}
