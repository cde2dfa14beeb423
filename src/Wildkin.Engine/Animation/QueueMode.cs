namespace Wildkin.Engine.Animation;

/// <summary>When a queued legacy clip starts.</summary>
public enum QueueMode
{
    /// <summary>Once every clip playing on its layer has come to its end.</summary>
    CompleteOthers,
    /// <summary>At once, over whatever plays on its layer.</summary>
    PlayNow,
}
