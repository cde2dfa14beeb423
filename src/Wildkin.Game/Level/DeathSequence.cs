using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Level;

/// <summary>
/// What the level does with a character that dies: a dead player ends the quest, a dead creature
/// counts as a target by its name; the body goes and its death body, if it has one, takes its place.
/// </summary>
public sealed class DeathSequence : Component, ICharacterDeathHandler
{
    public const string NoDeathBody = "This Object didn't assign the Death Body";
    /// <summary>The player's own name, which never counts as a target.</summary>
    public const string PlayerName = MainSceneNames.Player;

    public void OnCharacterDied(CharacterStats character)
    {
        var dying = character.GameObject;
        var level = FindObjectOfType<QuestManager>();
        // Game over first, while the player's object still stands.
        if (dying.CompareTag(WorldTags.Player)) level?.GameOver(LevelEndLines.Beaten);
        if (dying.Name != PlayerName)
        {
            level?.targetKilled(dying.Name);
            dying.GetComponentInChildren<MinimapMarker>()?.Remove();
        }
        var position = dying.Transform.Position;
        var rotation = dying.Transform.Rotation;
        Destroy(dying);
        if (character.DeathBody is not null) Instantiate(character.DeathBody, position, rotation);
        else Log.Debug(NoDeathBody);
    }
}
