namespace Wildkin.Game.Content;

/// <summary>The one line the next level opens with, saying what ended the last one when it was not won.</summary>
public static class LevelEndLines
{
    public const string RaceLost = "The child won the race";
    public const string TimeRanOut = "Time ran out";
    public const string Beaten = "You were beaten";
    public const string Drowned = "You drowned";
    /// <summary>How long the line stays at the start of the level that follows.</summary>
    public const float Seconds = 4f;
}
