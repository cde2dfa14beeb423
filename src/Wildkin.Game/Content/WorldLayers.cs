namespace Wildkin.Game.Content;

/// <summary>The physics layers the game adds to the engine's own.</summary>
public static class WorldLayers
{
    /// <summary>The player animals' bodies, so that creatures looking out for the player ask about nothing else.</summary>
    public const int Player = 8;
}
