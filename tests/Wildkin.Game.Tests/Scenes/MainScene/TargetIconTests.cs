using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>The targets panel of the real level: each quest's icons say what that quest asks, though quests share target names.</summary>
public class TargetIconTests
{
    // The panel's pictures top to bottom. TargetNames.Success is the race's finish in quest 1 and the crates in
    // 2 and 8; "Destination" is the meeting in quest 3 and the family's trip in quest 7.
    public static TheoryData<int, string[]> Pictures => new()
    {
        { 0, [SpriteNames.IconFood, SpriteNames.IconWater] },
        { 1, [SpriteNames.IconFlag] },
        { 2, [SpriteNames.IconCrate] },
        { 3, [SpriteNames.IconMarker] },
        { 4, [SpriteNames.IconChild] },
        { 5, [SpriteNames.IconRabbit, SpriteNames.IconChicken] },
        { 6, [SpriteNames.IconWolf, SpriteNames.IconBoar] },
        { 7, [SpriteNames.IconSignpost] },
        { 8, [SpriteNames.IconCrate] },
        { 9, [SpriteNames.IconCage] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EachQuestShowsThePicturesOfItsOwnTargets(int quest, string[] pictures)
    {
        using var world = new MainSceneWorld(quest: quest);
        var shown = world.Qm.animals.Where(icon => icon.ActiveSelf).ToList();
        Assert.Equal(pictures, shown.Select(Picture));
        // The counts still go to the icons named after the targets, whatever they show.
        Assert.Equal(world.Qm.target, shown.Select(icon => icon.Name));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TheCrateQuestsScoreCountsPointsBesideTheCrate(int quest)
    {
        using var world = new MainSceneWorld(quest: quest);
        Assert.True(world.Qm.Objectpoints.ActiveSelf);
        var images = new List<Image>();
        world.Qm.Objectpoints.GetComponentsInChildren(images, includeInactive: true);
        var score = images.Select(image => image.Sprite).ToList();
        Assert.Contains(SpriteNames.Star, score);
        Assert.DoesNotContain(SpriteNames.IconCrate, score);
    }

    private static string? Picture(GameObject icon) => icon.GetComponent<Image>()!.Sprite;
}
