using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player;

/// <summary>Health gains of the player's animal (meals and potions): added up to the maximum.</summary>
public static class HealthGain
{
    public static void Add(CharacterStats stats, int amount) =>
        stats.Health = stats.Health + amount < stats.MaxHealth ? stats.Health + amount : stats.MaxHealth;
}
