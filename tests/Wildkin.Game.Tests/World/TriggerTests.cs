/*
 * Tests what happens when the animal enters or leaves the level's volumes, for several quests.
 * PlayerLevel supplies the level, its quest manager and the means to enter and leave a volume; the
 * tests then read the manager, the store or the followers. A quest counts as running while
 * startQuest is true, so a won quest shows as false.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.World;

public sealed class TriggerTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(5, false)]
    [InlineData(2, false)]
    public void TheDestinationCompletesOnlyTheQuestsThatLeadThere(int quest, bool completes)
    {
        using var level = new PlayerLevel(quest);
        var destination = level.Volume("Destination");
        var mate = level.Qm.mate.GetComponent<FollowerAI>()!;
        // Kept from before the entry, because in quests other than the mate's the volume must
        // leave it as it was.
        bool mateFollowed = mate.Following;

        level.Enter(destination);

        Assert.Equal(!completes, level.Qm.startQuest);
        // A completed quest adds 50 to the stored total; an entry that completes nothing leaves it
        // at 0.
        Assert.Equal(completes ? 50 : 0, StoredKeys.TotalScore.Read(level.Game.Store));
        Assert.Equal(!completes, destination.ActiveSelf);
        // In the mate's quest she waits there and follows from now on.
        Assert.Equal(quest == 3 || mateFollowed, mate.Following);
    }

    [Theory]
    [InlineData(2, TargetNames.Success, Tags.Untagged)]
    [InlineData(9, MainSceneNames.CageDoor, WorldTags.FreeHorse)]
    public void WinningVolumesReportTheirTargetOnceRetagged(int quest, string name, string tag)
    {
        using var level = new PlayerLevel(quest);
        var child = level.Qm.childHorse.GetComponent<FollowerAI>()!;
        // Cleared first, so that finding it true at the end can only be the work of the cage door.
        child.Following = false;
        var volume = level.Volume(name, tag);
        // One step with the volume present but not entered shows that its mere existence does not
        // win the quest.
        level.Game.Host.Step();
        Assert.True(level.Qm.startQuest);

        level.Enter(volume);

        Assert.Equal(Tags.Untagged, volume.Tag);
        Assert.False(level.Qm.startQuest);
        Assert.Equal(tag == WorldTags.FreeHorse, child.Following); // the caged child is free to follow
    }

    [Theory]
    [InlineData(WorldTags.Food)]
    [InlineData(WorldTags.Water)]
    public void FoodAndWaterOfferTheirButtonWhileTheAnimalStandsThere(string tag)
    {
        using var level = new PlayerLevel(0);
        var qm = level.Qm;
        var button = tag == WorldTags.Food ? qm.FoodButton : qm.DrinkButton;
        // The name is the same in both cases, so only the tag can decide which button is offered.
        var place = level.Volume("Mushroom(Clone)", tag);

        level.Enter(place);
        Assert.True(button.ActiveSelf);
        Assert.Same(place, tag == WorldTags.Food ? qm.FoodObject : qm.WaterObject);

        level.Leave(place);
        Assert.False(button.ActiveSelf);
        // Leaving hides the button but keeps the reference to the last place.
        Assert.Same(place, tag == WorldTags.Food ? qm.FoodObject : qm.WaterObject);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void TheHomePopUpShowsAtHomeFromTheThirdQuestOn(int quest, bool shows)
    {
        using var level = new PlayerLevel(quest);
        var popUp = level.Game.Runtime.Scenes.Active.Create("HomePopUp").AddComponent<Image>();
        // Hidden at the start, so a visible pop-up must come from the entry.
        popUp.GameObject.SetActive(false);
        level.Controller.HomePopUp = popUp;
        var home = level.Volume("HomeCollider");

        level.Enter(home);
        // The flag is set in every quest; only the pop-up itself depends on the quest number, with
        // 2 still hidden and 3 shown.
        Assert.True(level.Controller.showHomePopUp);
        Assert.Equal(shows, popUp.GameObject.ActiveSelf);

        level.Leave(home);
        Assert.False(level.Controller.showHomePopUp);
        Assert.False(popUp.GameObject.ActiveSelf);
    }
}
