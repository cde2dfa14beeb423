namespace Wildkin.Game.Content;

/// <summary>One quest definition of the catalogue.</summary>
public sealed class AllQuests
{
    public string name = "Quest";
    public string? statement;
    // Kind markers the designers tick; no behaviour reads them.
    public bool kill, reach, eat;
    public List<Kill> targets = [new(), new(), new(), new(), new()];
}
