namespace Wildkin.Autoplay;

/// <summary>What the bot is doing with the controls.</summary>
public enum AutoplayMode
{
    /// <summary>Hands off: a person plays.</summary>
    Idle,
    /// <summary>Playing the career from wherever the game stands, to the game-complete sequence and the main menu.</summary>
    Career,
    /// <summary>Playing the running quest until its next target is met, then handing back.</summary>
    Guide,
}
