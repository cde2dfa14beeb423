using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>Each career quest, set up in the real world: what its targets need is there and shown.</summary>
public class QuestWorldTests
{
    public static TheoryData<int> Career => [.. Enumerable.Range(0, QuestCatalogue.Career().Count)];

    [Theory]
    [MemberData(nameof(Career))]
    public void EveryTargetOfTheQuestCanBeMetInItsSetUp(int quest)
    {
        using var world = new MainSceneWorld(1, quest);
        world.Host.Run(2);
        var qm = world.Qm;
        Assert.Equal(ZoneTable.Count, qm.zonePositions.Count);
        Assert.Equal(ZoneTable.Count, qm.ZoneEnemies.Count);
        Assert.True(qm.ZoneEnemies[quest].ActiveInHierarchy);

        foreach (var target in QuestCatalogue.Career()[quest].targets)
        {
            string name = target.target!;
            // Shown on the targets panel, which the opening cut-scene keeps out of sight for now.
            Assert.True(qm.animals.Single(icon => icon.Name == name).ActiveSelf, $"icon of {name}");
            Assert.True(Ways(world, quest, name) >= target.amount, $"quest {quest} cannot meet {target.amount} x {name}");
        }
        Assert.Empty(world.Problems());
    }

    /// <summary>How many times the set-up lets the player meet the named target.</summary>
    private static int Ways(MainSceneWorld world, int quest, string name)
    {
        var qm = world.Qm;
        var shown = world.All().Where(o => o.ActiveInHierarchy).ToList();
        if (CreatureKinds.Find(name) is not null)
            return qm.ZoneEnemies[quest].Transform.Children.Count(c =>
                c.GameObject.Name == name && c.GameObject.Tag == WorldTags.Enemy && c.GameObject.GetComponent<CharacterStats>() is not null
                && c.Find(MainSceneNames.TargetMarker, includeInactive: true) is not null);
        switch (name)
        {
            case TargetNames.Food:
                return shown.Count(o => o.Tag == WorldTags.Food && IsTrigger(o));
            case TargetNames.Water:
                return shown.Count(o => o.Tag == WorldTags.Water && IsTrigger(o));
            case TargetNames.FreeHorse:
                // The family's child waits in the cage, not following, until the door is touched.
                bool caged = qm.Cage.ActiveInHierarchy && qm.childHorse.ActiveInHierarchy && !qm.childHorse.GetComponent<FollowerAI>()!.Following
                    && qm.childHorse.Transform.Position == qm.ChildHorse_Point.Transform.Position;
                return caged ? shown.Count(o => o.Tag == WorldTags.FreeHorse && IsTrigger(o)) : 0;
            case TargetNames.Destination:
                return shown.Count(o => o.Name == MainSceneNames.Destination && IsTrigger(o));
            case TargetNames.Child:
                // Born after a night at home: the home volume is there and the child is not yet.
                return !qm.childHorse.ActiveSelf && qm.HomeObject.ActiveSelf && shown.Any(o => o.Name == MainSceneNames.HomeCollider && IsTrigger(o)) ? 1 : 0;
            case TargetNames.Success when quest == 1:
                bool course = shown.Any(o => o.Tag == WorldTags.FinalNextPoint) && shown.Count(o => o.Tag == WorldTags.NextPoint) >= 1;
                return course && world.Runtime.Find(MainSceneNames.RaceKid) is not null ? 1 : 0;
            case TargetNames.Success:
                // Ten crates make the 1000 points; the player's hammer is out to smash them.
                int crates = shown.Count(o => o.Tag == WorldTags.DestObj && o.GetComponent<Collider>() is not null);
                return crates >= 10 && qm.players[1].Transform.Find(MainSceneNames.Hammer)?.GameObject.ActiveInHierarchy == true ? 1 : 0;
            default:
                return 0;
        }
    }

    private static bool IsTrigger(GameObject o) => o.GetComponent<Collider>() is { IsTrigger: true };

    [Fact]
    public void QuestOnlyObjectsStayAwayFromOtherQuests()
    {
        using var world = new MainSceneWorld(0, 5);
        world.Host.Run(2);
        Assert.Null(world.Runtime.Find(MainSceneNames.RaceKid));
        Assert.Null(world.Qm.players[0].Transform.Find(MainSceneNames.Hammer));
        Assert.False(world.Qm.TownObjects.ActiveSelf);
        Assert.False(world.Qm.Cage.ActiveSelf);
    }
}
