/*
 * Follows the guide arrow through the first quest and checks that the map and the targets panel
 * show the same picture for a place. The tests find the one visible arrow, let the host run so
 * that it can choose and turn, then compare its destination with the nearest object of the
 * expected tag. Food comes first and water only after the meal is counted. The helpers at the end
 * do the searching, the picture comparison and the angle check.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.World.Guidance;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>
/// The quest guidance on the real level: the first quest's arrow leads to what the quest still asks,
/// in the quest's order, and the map marks the places with the targets panel's pictures.
/// </summary>
public sealed class QuestArrowTests
{
    [Fact]
    public void TheArrowLeadsToTheNearestFoodUntilTheMealThenToTheNearestWater()
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        var guide = ShownArrow(world);
        world.Host.Run(60);

        // The nearest food is worked out after the run, from where the arrow is now, so both sides
        // measure from the same spot.
        var food = Nearest(world, WorldTags.Food, guide.Transform.Position);
        Assert.Same(food, guide.destination);
        AssertMarkedAsOnThePanel(world, food, TargetNames.Food);
        AssertFacing(guide, food);

        // Reports the meal to the quest without removing any food. The arrow must therefore turn
        // to water because the quest has moved on, not because the food is gone.
        world.Qm.targetKilled(TargetNames.Food);
        world.Host.Run(60);

        var water = Nearest(world, WorldTags.Water, guide.Transform.Position);
        Assert.Same(water, guide.destination);
        AssertMarkedAsOnThePanel(world, water, TargetNames.Water);
        AssertFacing(guide, water);
    }

    [Fact]
    public void AnEatenMealIsLeftForTheNextNearestFood()
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        var guide = ShownArrow(world);
        world.Host.Run(30);
        var first = guide.destination!;

        // The reverse case: the food vanishes but no meal is counted, so the quest still asks for
        // food and the arrow must pick another one.
        first.SetActive(false);
        world.Host.Run(30);

        Assert.NotSame(first, guide.destination);
        Assert.Equal(WorldTags.Food, guide.destination!.Tag);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void TheMeetingPointIsMarkedOnTheMapAsOnTheTargetsPanel(int quest)
    {
        using var world = new MainSceneWorld(quest: quest);
        world.Host.Run(2);

        // The mate's flag and the volume both stand there; whichever the quest shows carries the panel's picture.
        var shown = new[] { MainSceneNames.Destination, MainSceneNames.TargetPoint }.Select(world.Named).Where(p => p.GetComponentInChildren<MinimapMarker>() is not null).ToList();
        Assert.NotEmpty(shown);
        foreach (var place in shown) AssertMarkedAsOnThePanel(world, place, TargetNames.Destination);
    }

    /// <summary>
    /// Runs two steps before looking, then insists on exactly one active arrow, so a second one
    /// left on in the level fails here.
    /// </summary>
    private static arrow ShownArrow(MainSceneWorld world)
    {
        world.Host.Run(2);
        var shown = world.All().Where(o => o.Name == MainSceneNames.GuideArrow && o.ActiveInHierarchy && o.GetComponent<arrow>() is not null).ToList();
        return Assert.Single(shown).GetComponent<arrow>()!;
    }

    private static GameObject Nearest(MainSceneWorld world, string tag, Vector3 from)
    {
        var all = new List<GameObject>();
        world.Runtime.FindAllWithTag(tag, all);
        return all.OrderBy(o => Vector3.Distance(o.Transform.Position, from)).First();
    }

    // The minimap draws the place with the picture the targets panel shows for that target.
    private static void AssertMarkedAsOnThePanel(MainSceneWorld world, GameObject place, string target)
    {
        // ActiveSelf is used because the opening cut-scene can hide the whole panel while the icon
        // itself is already switched on.
        var panelIcon = world.Qm.animals.Single(icon => icon.Name == target && icon.ActiveSelf).GetComponent<Image>()!.Sprite;
        var marker = place.GetComponentInChildren<MinimapMarker>()!;
        Assert.True(marker.IsShown);
        Assert.Equal(panelIcon, marker.Icon);
    }

    private static void AssertFacing(arrow guide, GameObject place)
    {
        var to = place.Transform.Position - guide.Transform.Position;
        var forward = guide.Transform.Forward;
        // Compares headings on the ground plane only, so a difference in height does not count.
        // Angles wrap: headings of 179° and -179° differ by 358 here, and the smaller of 358 and
        // 360 - 358 gives the true 2°, within the 5° allowed.
        float off = MathF.Abs(MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(to.X, to.Z)) * 180f / MathF.PI % 360f;
        Assert.True(MathF.Min(off, 360f - off) < 5f, $"{off:F1}° off");
    }
}
