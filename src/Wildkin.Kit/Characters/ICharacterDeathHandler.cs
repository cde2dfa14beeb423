namespace Wildkin.Kit.Characters;

/// <summary>
/// The one place a game plugs its death sequence into: a component implementing this, anywhere in
/// the loaded scenes, is told of every character that dies. The kit itself only marks the
/// character dead and plays its death animation; removal, death bodies and reports are the game's.
/// </summary>
public interface ICharacterDeathHandler
{
    void OnCharacterDied(CharacterStats character);
}
