namespace Wildkin.Game.Content;

/// <summary>One target of a quest definition: the reported name to match and how often.</summary>
public sealed class Kill
{
    public string name = "Target Info";
    public string? target;
    public int amount;
}
