namespace Wildkin.Game.Content;

/// <summary>The state-machine flags the creature AIs set on an animal's model.</summary>
public static class AnimalParameters
{
    /// <summary>Raised while the animal walks or runs under its AI or patroller.</summary>
    public const string Run = "run";
    /// <summary>Raised while a blow knocks the animal back.</summary>
    public const string Hurt = "hurt";
}
