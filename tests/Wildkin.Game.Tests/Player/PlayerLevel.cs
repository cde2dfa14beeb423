using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;
using Definition = Wildkin.Game.Quests.Quests.AllQuests;

namespace Wildkin.Game.Tests.Player;

/// <summary>
/// The real level set up for one stored quest (past the re-ordering of the early quests), and
/// trigger volumes that the player's animal walks into: a volume is brought to the animal, so the
/// next frame's physics reports the entry.
/// </summary>
public sealed class PlayerLevel : IDisposable
{
    private static readonly Vector3 FarAway = new(500f, 0f, 500f);

    public PlayerLevel(int quest, Func<List<Definition>>? catalogue = null)
    {
        Game = new GameFixture();
        Game.Catalogue = catalogue;
        StoredKeys.NextLevel.Write(Game.Store, 4);
        StoredKeys.Quest.Write(Game.Store, quest);
        Game.Start();
    }

    public GameFixture Game { get; }
    public QuestManager Qm => Game.Qm;
    public GameObject Body => Qm.players[0];
    public PlayerInputControllerC Controller => Body.GetComponent<PlayerInputControllerC>()!;

    /// <summary>A trigger volume of that name and tag, waiting away from the animal.</summary>
    public GameObject Volume(string name, string tag = Tags.Untagged)
    {
        var volume = Game.Runtime.Scenes.Active.Create(name);
        volume.Tag = tag;
        volume.Transform.Position = FarAway;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        return volume;
    }

    public void Enter(GameObject volume)
    {
        volume.Transform.Position = Body.Transform.Position;
        Game.Host.Step();
    }

    public void Leave(GameObject volume)
    {
        volume.Transform.Position = FarAway;
        Game.Host.Step();
    }

    /// <summary>The stats (200 of 200) and the HUD bars the level's animal carries.</summary>
    public NewHealthBarC Bars(out CharacterStats stats)
    {
        stats = Body.GetComponent<CharacterStats>()!;
        return Body.GetComponent<NewHealthBarC>()!;
    }

    public void Dispose() => Game.Dispose();
}
