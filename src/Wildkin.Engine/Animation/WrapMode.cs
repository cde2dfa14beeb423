namespace Wildkin.Engine.Animation;

/// <summary>What a legacy clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Plays one pass and stops.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the last frame and keeps playing until stopped.</summary>
    ClampForever,
}
