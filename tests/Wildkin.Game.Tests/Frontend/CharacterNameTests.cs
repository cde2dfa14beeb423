/*
 * Plays from the character select scene into the main scene and checks that one pick gives the
 * same character in both. Focus is walked with the next and previous buttons, the label and the
 * rig are read there, then play is pressed and both are compared with what the running
 * QuestManager holds.
 */
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using N = Wildkin.Game.Content.FrontendNames;

namespace Wildkin.Game.Tests.Frontend;

public sealed class CharacterNameTests
{
    [Theory]
    [InlineData(0, "Tiger", "Maple", "Tiger · Maple")]
    [InlineData(1, "Tiger", "Raven", "Tiger · Raven")]
    [InlineData(2, "Tiger", "Pearl", "Tiger · Pearl")]
    [InlineData(2, null, "Pearl", "Pearl")] // no name stored: no dangling separator
    public void TheFocusedCharacterIsNamedUnderItAndOnTheLevelsPlateWithTheSameRig(int character, string? player, string name, string plate)
    {
        var store = new MemorySettingsStore();
        if (player is not null) StoredKeys.PlayerName.Write(store, player);
        using var game = new FrontWorld(store, start: SceneNames.CharacterSelect);
        game.Host.Step();
        var label = game.Named(N.CharacterName).GetComponent<Text>()!;
        // Walk past the pick and back, so the label follows focus both ways.
        for (int i = 0; i < 2; i++) game.ClickOrFail(N.NextPlayer);
        // Focus stands at 2 after the loop above, so character 0 takes two steps back, 1 takes one
        // and 2 none.
        for (int i = 2; i > character; i--) game.ClickOrFail(N.PrevPlayer);
        Assert.Equal(name, label.Content);
        // Kept before the scene changes, as the value the level's own rig must match.
        string rig = game.Named(N.CharacterPrefix + character).GetComponent<RigRenderer>()!.Rig;

        game.ClickOrFail(N.PlayCharacter);
        game.RunUntilScene(SceneNames.MainScene);
        game.Host.Step();
        var level = QuestManager.instance!;
        Assert.Equal(plate, level.PlayerName.Content);
        Assert.Equal(rig, level.player!.GetComponentInChildren<RigRenderer>()!.Rig);
    }
}
