namespace Wildkin.Game.Content;

/// <summary>The legacy clips of the player's model that the charge attack plays over its state machine.</summary>
public static class ChargeClips
{
    public const string Run = "run";
    public const string Bite = "runBite";
}
