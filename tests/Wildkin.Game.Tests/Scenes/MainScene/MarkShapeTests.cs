/*
 * Verifies that the kinds of map mark can be told apart, first in the MarkLooks table itself and
 * then on the objects of the built level. The table tests need no world; the level tests use quest
 * 6 and compare minimap markers, the marks over creatures and the target panel's badges with what
 * MarkLooks.For gives. Expected colours are taken from that table, so a colour can be changed
 * there without touching these tests.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>The marks of the real level tell their kinds apart by outline as well as by colour.</summary>
public class MarkShapeTests
{
    [Fact]
    public void EveryKindOfMarkHasAnOutlineAndAColourOfItsOwn()
    {
        var looks = MarkLooks.Kinds.Select(MarkLooks.For).ToList();
        // Equal counts before and after Distinct mean that no two kinds share a shape; if prey and
        // predator did, the distinct count would be one lower. The next line asks the same of
        // colour alone, so a unique pair is not enough.
        Assert.Equal(looks.Count, looks.Select(l => l.Shape).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Colour).Distinct().Count());
        Assert.DoesNotContain(looks, l => l.Shape == MarkShape.None);
        Assert.All(looks, l => Assert.Contains(l.Badge, SpriteNames.Badges));
    }

    // Each row: a minimap icon of the level (a paw on a player's animal, or on family), and the
    // kind every marker showing it must be drawn as.
    [Theory]
    [InlineData(SpriteNames.Paw, true, MarkKind.Player)]
    [InlineData(SpriteNames.Paw, false, MarkKind.Family)]
    [InlineData(SpriteNames.IconRabbit, false, MarkKind.Prey)]
    [InlineData(SpriteNames.IconDeer, false, MarkKind.Prey)]
    [InlineData(SpriteNames.IconWolf, false, MarkKind.Predator)]
    [InlineData(SpriteNames.IconBear, false, MarkKind.Predator)]
    [InlineData(SpriteNames.IconHome, false, MarkKind.Home)]
    [InlineData(SpriteNames.IconFood, false, MarkKind.Supply)]
    [InlineData(SpriteNames.Heart, false, MarkKind.Supply)]
    [InlineData(SpriteNames.IconCage, false, MarkKind.Goal)]
    [InlineData(SpriteNames.IconCrate, false, MarkKind.Goal)]
    public void EachMinimapIconSitsOnItsKindsOutlineInItsKindsColour(string icon, bool onPlayer, MarkKind kind)
    {
        using var world = new MainSceneWorld(quest: 6);
        var players = world.Qm.players;
        // The paw serves both players and family, so the icon alone cannot decide the kind. A
        // marker counts as a player's only if its direct parent is one of the player animals.
        var markers = world.All().Select(o => o.GetComponent<MinimapMarker>()).OfType<MinimapMarker>()
            .Where(m => m.Icon == icon && players.Contains(m.Transform.Parent!.GameObject) == onPlayer).ToList();
        var look = MarkLooks.For(kind);
        // Without this check an icon that no marker uses would pass, since Assert.All accepts an
        // empty list.
        Assert.NotEmpty(markers);
        Assert.All(markers, m => Assert.Equal((look.Shape, look.Colour), (m.Shape, m.Tint)));
    }

    [Fact]
    public void TheHuntMarksAndTheTargetsPanelShowAHuntersTriangleApartFromPreysCircle()
    {
        using var world = new MainSceneWorld(quest: 6);
        // Takes the first creature of that name and looks for its mark even when hidden, so the
        // mark need not be switched on by the quest.
        ModelRenderer Mark(string creature) => world.All().First(o => o.Name == creature).Transform
            .Find(MainSceneNames.TargetMarker, includeInactive: true)!.GameObject.GetComponent<ModelRenderer>()!;
        var (wolf, rabbit) = (Mark(CreatureKinds.Wolf.Name), Mark(CreatureKinds.Rabbit.Name));
        Assert.Equal((ModelNames.PredatorMark, MarkLooks.For(MarkKind.Predator).Colour), (wolf.Model, wolf.Tint));
        Assert.Equal((ModelNames.PreyMark, MarkLooks.For(MarkKind.Prey).Colour), (rabbit.Model, rabbit.Tint));

        // Quest 6 hunts wolves and boars: both icons carry the hunter's outline in their corner.
        foreach (var icon in world.Qm.animals.Where(icon => icon.ActiveSelf))
        {
            var badge = icon.Transform.Find(MainSceneNames.TargetKind, includeInactive: true)!.GameObject.GetComponent<Image>()!;
            Assert.Equal((SpriteNames.BadgeTriangle, MarkLooks.For(MarkKind.Predator).Colour), (badge.Sprite, badge.Color));
        }
    }
}
