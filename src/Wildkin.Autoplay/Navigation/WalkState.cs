namespace Wildkin.Autoplay.Navigation;

/// <summary>How a walk stands after a frame's steering.</summary>
public enum WalkState
{
    Walking,
    Arrived,
    /// <summary>The map has no walk from here to the goal.</summary>
    NoWay,
}
