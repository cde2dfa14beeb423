namespace Wildkin.Game.Content;

/// <summary>The physics layers the game adds to the engine's.</summary>
public static class WorldLayers
{
    /// <summary>The mate and the child: solid to walk against, but see-through to the follow camera's line of sight.</summary>
    public const int Companions = 8;
    /// <summary>The player animals' bodies, so that creatures looking out for the player ask about nothing else.</summary>
    public const int Player = 9;
}
