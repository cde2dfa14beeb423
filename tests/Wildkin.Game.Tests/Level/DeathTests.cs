/*
 * Checks what a death does to the quest and what it leaves in the scene. The tag of the dying
 * object decides whether the quest is lost, its name whether it counts as a target, and the two
 * work independently. The hit settles the quest at once, while the object itself goes only with
 * the next step. A second test covers which model the player's death body shows.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.Tests.Player;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Tests.Level;

public sealed class DeathTests
{
    private const int HuntQuest = 6; // two wolves and a boar

    [Theory]
    [InlineData(MainSceneNames.Player, WorldTags.Player, false, true, false)]
    [InlineData(MainSceneNames.Player, WorldTags.Player, true, true, false)]
    [InlineData("Wolf", WorldTags.Enemy, true, false, true)]
    [InlineData("Wolf", WorldTags.Enemy, false, false, true)]
    [InlineData(MainSceneNames.Player, WorldTags.Enemy, false, false, false)] // the name "Player" never counts
    [InlineData("Wolf", WorldTags.Player, false, true, true)]    // the tag ends the quest, the name still counts
    public void ADeathEndsTheQuestOrCountsTheTargetThenLeavesItsBody(string name, string tag, bool body, bool gameOver, bool counted)
    {
        using var level = new PlayerLevel(HuntQuest);
        level.Qm.GameObject.AddComponent<DeathSequence>();
        var log = level.Game.Runtime.Log;
        var dying = level.Game.Runtime.Scenes.Active.Create(name);
        dying.Tag = tag;
        dying.Transform.SetPositionAndRotation(new Vector3(3f, 0f, -7f), Rotation.Euler(0f, 40f, 0f));
        var marker = dying.AddComponent<MinimapMarker>();
        var stats = dying.AddComponent<CharacterStats>();
        // An empty template is enough, as only its clone's name, position and turn are looked at.
        if (body) stats.DeathBody = new Template("Body", _ => { });
        // Gives the new components a frame to start before the hit.
        level.Game.Host.Step();

        stats.TakeHit(500);
        Assert.Equal(gameOver, level.Qm.death);
        // The quest asks for two wolves in its first entry, so a counted death leaves 1 and any
        // other leaves 2.
        Assert.Equal(counted ? 1 : 2, level.Qm.Amount[0]);
        Assert.Equal(counted, marker.IsRemoved);
        Assert.Equal(!body, log.Contains(DeathSequence.NoDeathBody));
        if (gameOver && !body)
        {
            var lines = log.Lines.ToList();
            // The quest must be lost before the missing body is logged, so that having no body
            // cannot hold up the game over.
            Assert.True(lines.IndexOf(QuestManager.GameOverCalled) < lines.IndexOf(DeathSequence.NoDeathBody));
        }

        level.Game.Host.Step();
        Assert.True(dying.IsDestroyed);
        var left = level.Game.Runtime.Find("Body(Clone)");
        Assert.Equal(body, left is not null);
        if (left is not null)
        {
            Assert.Equal(new Vector3(3f, 0f, -7f), left.Transform.Position);
            Assert.Equal(40f, left.Transform.EulerAngles.Y, 0.01f);
        }
        // A dead player's level starts again through the loading scene.
        Assert.Equal(gameOver, level.Game.RunUntilRebuilt(1f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePlayersDeathBodyShowsTheChosenCharacter(int character)
    {
        // A static value, shared with other tests, hence the reset to 0 in the finally block even
        // when an assert fails.
        gameplay.count = character;
        try
        {
            List<GameObject> models = [];
            var host = PlayerWorld.Start(s =>
            {
                var body = s.Create("DeathBody");
                models = Enumerable.Range(0, 3).Select(i => s.Create($"model{i}", body.Transform)).ToList();
                // Model 0 starts hidden and the others shown, so the component must switch both
                // ways: for character 0 it has to show model 0 and hide 1 and 2.
                models[0].SetActive(false);
                body.AddComponent<PlayerDeathModel>().models = models;
            });
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == character), models.Select(m => m.ActiveSelf));
        }
        finally { gameplay.count = 0; }
    }
}
