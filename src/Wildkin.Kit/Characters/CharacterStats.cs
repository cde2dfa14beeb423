using System.Globalization;
using Wildkin.Engine.Core;

namespace Wildkin.Kit.Characters;

/// <summary>
/// Health, defence, experience and the state switches of a character. A hit is reduced by
/// <see cref="Defence"/> and scaled by its element; at zero health the character dies once, which
/// plays <see cref="DeathAnimation"/> on the model and calls the scene's
/// <see cref="ICharacterDeathHandler"/>.
/// </summary>
public sealed class CharacterStats : Component
{
    public const string Evaded = "Evaded";

    public int Health = 100;
    public int MaxHealth = 100;
    public int Defence;

    /// <summary>Damage factor per element number; elements outside the list take full damage.</summary>
    public float[] ElementFactors = [];
    /// <summary>Factor on every hit after defence and element: the game's difficulty sets it on the player's animal.</summary>
    public float DamageTaken = 1f;

    public int Level = 1;
    public int Exp;
    /// <summary>Experience needed for the next level.</summary>
    public int MaxExp = 100;
    /// <summary>Each level needs this much more experience than the last, as a factor.</summary>
    public float ExpGrowth = 1.25f;
    public int HealthPerLevel = 20;
    public int DefencePerLevel = 1;

    /// <summary>While on, the character takes no input and uses no skill.</summary>
    public bool Freeze;
    /// <summary>While on (a dodge roll), every hit is evaded.</summary>
    public bool Dodge;

    /// <summary>The model that carries the animations; the character's own object when empty.</summary>
    public GameObject? MainModel;
    public bool UseStateMachine;

    /// <summary>Where the next scene's spawner places this character.</summary>
    public string SpawnPointName = "";
    /// <summary>What the game's death sequence leaves in the character's place.</summary>
    public Template? DeathBody;
    /// <summary>The game's state or clip of dying; empty plays none.</summary>
    public string DeathAnimation = "";

    private readonly ModelAnimation _animation = new();

    public bool IsDead { get; private set; }

    /// <summary>Takes a hit and answers the damage dealt as text, or <see cref="Evaded"/> when dodging or already dead.</summary>
    public string TakeHit(int amount, int element = 0)
    {
        if (Dodge || IsDead) return Evaded;
        int dealt = DamageFrom(amount, element);
        Health -= dealt;
        if (Health <= 0) Die();
        return dealt.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds experience; every full <see cref="MaxExp"/> is a level, which raises the maximum health and heals.</summary>
    public void AddExp(int amount)
    {
        if (amount <= 0 || IsDead) return;
        Exp += amount;
        while (MaxExp > 0 && Exp >= MaxExp)
        {
            Exp -= MaxExp;
            Level++;
            MaxHealth += HealthPerLevel;
            Health = MaxHealth;
            Defence += DefencePerLevel;
            MaxExp = (int)MathF.Ceiling(MaxExp * ExpGrowth);
        }
    }

    /// <summary>Dies at once, whatever the health; a second call does nothing.</summary>
    public void Die()
    {
        if (IsDead) return;
        IsDead = true;
        Health = 0;
        _animation.Bind(MainModel ?? GameObject, UseStateMachine);
        _animation.Play(DeathAnimation);
        Runtime.FindObjectOfType<ICharacterDeathHandler>()?.OnCharacterDied(this);
    }

    private int DamageFrom(int amount, int element)
    {
        if (amount <= 0) return 0;
        float factor = element >= 0 && element < ElementFactors.Length ? ElementFactors[element] : 1f;
        return (int)MathF.Round(Math.Max(1, amount - Defence) * factor * DamageTaken);
    }
}
