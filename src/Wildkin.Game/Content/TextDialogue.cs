namespace Wildkin.Game.Content;

/// <summary>Up to four lines of what someone in the world says, as a quest giver's description.</summary>
public sealed record TextDialogue
{
    public string textLine1 { get; init; } = "";
    public string textLine2 { get; init; } = "";
    public string textLine3 { get; init; } = "";
    public string textLine4 { get; init; } = "";

    /// <summary>The lines that are not empty, one under the other.</summary>
    public string Text() => string.Join("\n", new[] { textLine1, textLine2, textLine3, textLine4 }.Where(l => l.Length > 0));
}
