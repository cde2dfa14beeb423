using Wildkin.Engine.Core;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

/// <summary>Stands in for a game's death sequence: notes every character it is told of.</summary>
public sealed class DeathRecorder : Component, ICharacterDeathHandler
{
    public readonly List<CharacterStats> Deaths = new();

    public void OnCharacterDied(CharacterStats character) => Deaths.Add(character);
}
