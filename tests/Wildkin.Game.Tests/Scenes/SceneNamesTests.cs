/*
 * Holds the built level to the names, tags and layers that the game looks objects up by. One table
 * feeds a theory that searches the world for each name and checks every match, and a second test
 * checks which colliders are triggers and which are solid. Both split world objects from UI
 * elements with the same helper, because an icon may bear the name of a world object. The level
 * comes from a class fixture, so xUnit builds it once and all cases share it; the tests therefore
 * only read it, and one that moved, renamed or destroyed an object would disturb the others.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Scenes;

/// <summary>Every name, tag and layer the game's components and automation look for, from their declarations, found on the built level.</summary>
public class SceneNamesTests(FirstQuestWorld world) : IClassFixture<FirstQuestWorld>
{
    private const int Default = Layers.Default;
    /// <summary>
    /// Every row of the table on this layer names a volume that the second test expects to be a
    /// trigger. The reverse does not hold: Potion is a trigger on the Default layer, so the layer
    /// alone does not tell a trigger from a solid object.
    /// </summary>
    private const int NoRay = Layers.IgnoreRaycast;

    /// <summary>
    /// The count is a lower bound, while the tag and layer must hold for every object of that name,
    /// so a further copy with another tag fails its row. A layer of Layers.UI also switches the
    /// search to UI elements; TouchControls and MoveTurn1 are listed on Default and are thus sought
    /// among the world objects. Where a number is added to a name it is joined on as text, so
    /// RaceWayPoint + 1 is the name ending in "1". A new name that code looks up needs a row here.
    /// </summary>
    public static TheoryData<string, string, int, int> Expected => new()
    {
        // name, tag, layer, at least how many
        { MainSceneNames.LevelController, Tags.Untagged, Default, 1 },
        { MainSceneNames.Terrain, Tags.Untagged, Default, 1 },
        { WorldTags.Wall, WorldTags.Wall, Default, 4 },
        { MainSceneNames.Player, WorldTags.Player, 9, 3 },   // the player layer, which the creatures watch for
        { MainSceneNames.Model, Tags.Untagged, Default, 3 },
        { MainSceneNames.RotCam, Tags.MainCamera, Default, 3 },
        { MainSceneNames.ActionCamera, Tags.MainCamera, Default, 3 },
        { MainSceneNames.PlayerCamera, Tags.MainCamera, Default, 3 },
        { MainSceneNames.Hammer, Tags.Untagged, Default, 3 },
        { JoystickNames.MoveTurn1, Tags.Untagged, Default, 1 },
        { MainSceneNames.Mate, Tags.Untagged, Wildkin.Game.Content.WorldLayers.Companions, 1 },
        { MainSceneNames.Child, Tags.Untagged, Wildkin.Game.Content.WorldLayers.Companions, 1 },
        { MainSceneNames.RaceKid, Tags.Untagged, Default, 1 },
        { MainSceneNames.FarmCollider, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.JungleCollider, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.JungleCollider2, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.HillCollider, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.WaterCollider, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.HomeCollider, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.HomeObject, Tags.Untagged, Default, 1 },
        { MainSceneNames.Destination, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.TargetPoint, Tags.Untagged, Default, 1 },
        { MainSceneNames.Cage, Tags.Untagged, Default, 1 },
        { MainSceneNames.CageDoor, WorldTags.FreeHorse, NoRay, 1 },
        { MainSceneNames.ChildPoint, Tags.Untagged, Default, 1 },
        { MainSceneNames.TownObjects, Tags.Untagged, Default, 1 },
        { ModelNames.Crate, WorldTags.DestObj, Default, 10 },
        { MainSceneNames.FoodPoints, Tags.Untagged, Default, 1 },
        { MainSceneNames.Potion, Tags.Untagged, Default, 2 },
        { MainSceneNames.WaterSource, WorldTags.Water, NoRay, 3 },
        { MainSceneNames.DeepWater, Tags.Untagged, NoRay, 1 },
        { MainSceneNames.Thorns, Tags.Untagged, NoRay, 4 },
        { MainSceneNames.RaceWayPoint + 1, WorldTags.NextPoint, NoRay, 1 },
        { MainSceneNames.FinishPoint, WorldTags.FinalNextPoint, NoRay, 1 },
        { CreatureKinds.Rabbit.Name, WorldTags.Enemy, Default, 3 },
        { CreatureKinds.Wolf.Name, WorldTags.Enemy, Default, 2 },
        { MainSceneNames.TargetMarker, WorldTags.Target, Default, 20 },
        { MainSceneNames.CutSceneCam, Tags.MainCamera, Default, 1 },
        { WorldTags.MinimapCamera, WorldTags.MinimapCamera, Default, 1 },
        { MainSceneNames.NightCam, Tags.MainCamera, Default, 1 },
        { MainSceneNames.Day, Tags.Untagged, Default, 1 },
        { MainSceneNames.Night, Tags.Untagged, Default, 1 },
        { MainSceneNames.DayNight, Tags.Untagged, Default, 1 },
        { MainSceneNames.Music, Tags.Untagged, Default, 1 },
        { MainSceneNames.HudRoot, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Canvas, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.MapCanvas, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.TouchControls, Tags.Untagged, Default, 1 },
        { MainSceneNames.TargetsPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.GameOverPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.TimerLabel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.TimerText, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.PlayerName, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Score, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Status, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.ChildPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.ObjectPoints, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.ObjectScore, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.EatFood, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.DrinkWater, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.OnOffMenu, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.OpenInfoPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.HomePopUp, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.SleepWakeUp, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.LeaveCallMate, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.RaceLeft, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.RaceRight, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.BiteImage, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.InfoBox, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.InfoBoxOk, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.QuestInfoPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.CloseInfoPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.PauseWindow, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Resume, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.PauseRestart, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.PauseExit, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.SuccessBox, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.StartNext, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.HomeNext, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.RestartNext, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.RateBox, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.StarsSelection + 5, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.RateBtn, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.CommentBtn, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Rate, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.FailRestart, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Exit, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.DialogBox, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.CloseDialog, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.Eat, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.EatBar, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.TutorialPanel, Tags.Untagged, Layers.UI, 1 },
        { MainSceneNames.TSkip, Tags.Untagged, Layers.UI, 1 },
    };

    /// <summary>
    /// Each row runs as a case of its own, so one missing or mistagged object is reported by name
    /// without hiding the rest of the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Expected))]
    public void TheObjectIsThereWithItsTagAndLayer(string name, string tag, int layer, int atLeast)
    {
        // Target icons on the HUD share their targets' names; a world object is never a UI element.
        bool ui = layer == Layers.UI;
        // Comparing the two flags keeps UI elements for a UI row and world objects for any other.
        // Without that, a HUD icon called after its target would be held to the target's layer and
        // fail the row.
        var found = world.All().Where(o => o.Name == name && IsUi(o) == ui).ToList();
        // The count has to be checked on its own, since Assert.All passes on an empty list and a
        // missing object would go unnoticed. With 10 crates asked for, 9 fail here and 12 go on to
        // the checks below.
        Assert.True(found.Count >= atLeast, $"{found.Count} objects named '{name}'");
        Assert.All(found, o =>
        {
            // Applies to all matches and not just to the first atLeast of them: were there 25
            // target markers, all 25 would need the Target tag, though the row asks for 20.
            Assert.Equal(tag, o.Tag);
            Assert.Equal(layer, o.Layer);
        });
    }

    /// <summary>
    /// Depends on the table above for presence: every name used here also has a row there, so a
    /// name that vanished from the level fails in the theory, while the loops below would pass over
    /// it in silence.
    /// </summary>
    [Fact]
    public void TriggerVolumesAreTriggersAndTheSolidWorldIsNot()
    {
        // A volume that stopped being a trigger would block bodies as a solid collider does, in
        // place of letting them in and reporting the entry. A new volume that animals are meant to
        // walk into belongs in this list.
        string[] triggers = [MainSceneNames.FarmCollider, MainSceneNames.JungleCollider, MainSceneNames.JungleCollider2, MainSceneNames.HillCollider, MainSceneNames.WaterCollider, MainSceneNames.HomeCollider, MainSceneNames.Destination, MainSceneNames.CageDoor, MainSceneNames.WaterSource, MainSceneNames.DeepWater, MainSceneNames.RaceWayPoint + 1, MainSceneNames.FinishPoint, MainSceneNames.Potion, MainSceneNames.Thorns];
        // UI elements are left out first, because one that shares a volume's name need not have a
        // collider, and the lookups below would then fail on null.
        var objects = world.All().Where(o => !IsUi(o)).ToList();
        // The exclamation mark only quiets the compiler: a world object of one of these names
        // without any collider ends the test with a null reference, so having a collider is part
        // of what is checked.
        foreach (string name in triggers)
            Assert.All(objects.Where(o => o.Name == name), o => Assert.True(o.GetComponent<Collider>()!.IsTrigger, name));
        // The opposite rule for what bodies must stop at: as triggers, the ground, the walls or
        // the crates would let them pass through.
        foreach (string name in new[] { ModelNames.Crate, WorldTags.Wall, MainSceneNames.Terrain })
            Assert.All(objects.Where(o => o.Name == name), o => Assert.False(o.GetComponent<Collider>()!.IsTrigger, name));
    }

    /// <summary>
    /// Decides by components and not by layer, so that the layer stays something to be tested: a UI
    /// element put on the wrong layer is still found by its row and fails there on the layer, not
    /// as a missing object. A Canvas counts even without a RectTransform.
    /// </summary>
    private static bool IsUi(GameObject o) => o.GetComponent<RectTransform>() is not null || o.GetComponent<Canvas>() is not null;
}
