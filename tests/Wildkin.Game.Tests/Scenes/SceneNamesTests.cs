/*
 * Checks the built world against a hand-written table of names, tags, layers and minimum counts,
 * and then checks which colliders are triggers. All cases read one world from the class fixture
 * and change nothing in it, so their order does not matter. IsUi splits the objects into interface
 * and world, because a name may occur on both sides. When an object is renamed, retagged or moved
 * to another layer in the world, its row here has to follow by hand.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Scenes;

/// <summary>Every name, tag and layer the game's components and automation look for, written out independently of the builder.</summary>
public class SceneNamesTests(FirstQuestWorld world) : IClassFixture<FirstQuestWorld>
{
    private const int Default = Layers.Default;
    private const int NoRay = Layers.IgnoreRaycast;

    /// <summary>
    /// A row's layer also picks the side that is searched: a row on Layers.UI looks only at
    /// interface objects, any other row only at world objects. The count is a minimum, so adding a
    /// thirteenth crate breaks nothing, while nine crates against the required ten fail the row.
    /// </summary>
    public static TheoryData<string, string, int, int> Expected => new()
    {
        // name, tag, layer, at least how many
        { "questPrefab", "Untagged", Default, 1 },
        { "Terrain", "Untagged", Default, 1 },
        { "Wall", "Wall", Default, 4 },
        { "Player", "Player", 9, 3 },   // the player layer, which the creatures watch for
        { "Horse", "Untagged", Default, 3 },
        { "RotCam", "MainCamera", Default, 3 },
        { "ActionCamera", "MainCamera", Default, 3 },
        { "PlayerCamera", "MainCamera", Default, 3 },
        { "Hammer", "Untagged", Default, 3 },
        { "Move_Turn_Joystick1", "Untagged", Default, 1 },
        { "mate", "Untagged", Wildkin.Game.Content.WorldLayers.Companions, 1 },
        { "childHorse", "Untagged", Wildkin.Game.Content.WorldLayers.Companions, 1 },
        { "Kid1", "Untagged", Default, 1 },
        { "Farm Collider", "Untagged", NoRay, 1 },
        { "Jungle Collider", "Untagged", NoRay, 1 },
        { "Jungle Collider2", "Untagged", NoRay, 1 },
        { "Hill Collider", "Untagged", NoRay, 1 },
        { "Water Collider", "Untagged", NoRay, 1 },
        { "HomeCollider", "Untagged", NoRay, 1 },
        { "HomeObject", "Untagged", Default, 1 },
        { "Destination", "Untagged", NoRay, 1 },
        { "TargetPoint", "Untagged", Default, 1 },
        { "Cage", "Untagged", Default, 1 },
        { "CageDoor", "FreeHorse", NoRay, 1 },
        { "ChildHorse_Point", "Untagged", Default, 1 },
        { "TownObjects", "Untagged", Default, 1 },
        { "Crate", "DestObj", Default, 10 },
        { "FoodPoints", "Untagged", Default, 1 },
        { "PotionC", "Untagged", Default, 2 },
        { "WaterSource", "Water", NoRay, 3 },
        { "DeepWater", "Untagged", NoRay, 1 },
        { "Thorns", "Untagged", NoRay, 4 },
        { "WayPoint1", "NextPoint", NoRay, 1 },
        { "FinishPoint", "FinalNextPoint", NoRay, 1 },
        { "Rabbit", "Enemy", Default, 3 },
        { "Wolf", "Enemy", Default, 2 },
        { "target", "Target", Default, 20 },
        { "CutSceneCam", "MainCamera", Default, 1 },
        { "MinimapCamera", "MinimapCamera", Default, 1 },
        { "NightCam", "MainCamera", Default, 1 },
        { "Day", "Untagged", Default, 1 },
        { "Night", "Untagged", Default, 1 },
        { "DayNight", "Untagged", Default, 1 },
        { "music", "Untagged", Default, 1 },
        { "HUD", "Untagged", Layers.UI, 1 },
        { "canvas", "Untagged", Layers.UI, 1 },
        { "mapCan", "Untagged", Layers.UI, 1 },
        { "CFPP", "Untagged", Default, 1 },
        { "panel", "Untagged", Layers.UI, 1 },
        { "gameOverPanel", "Untagged", Layers.UI, 1 },
        { "timerLabel", "Untagged", Layers.UI, 1 },
        { "timerText", "Untagged", Layers.UI, 1 },
        { "PlayerName", "Untagged", Layers.UI, 1 },
        { "myScore", "Untagged", Layers.UI, 1 },
        { "myStatus", "Untagged", Layers.UI, 1 },
        { "ChildPanel", "Untagged", Layers.UI, 1 },
        { "Objectpoints", "Untagged", Layers.UI, 1 },
        { "ObjectScore", "Untagged", Layers.UI, 1 },
        { "EatFood", "Untagged", Layers.UI, 1 },
        { "DrinkWater", "Untagged", Layers.UI, 1 },
        { "OnOffMenu", "Untagged", Layers.UI, 1 },
        { "OpenInfoPanel", "Untagged", Layers.UI, 1 },
        { "HomePopUp", "Untagged", Layers.UI, 1 },
        { "SleepWakeUp", "Untagged", Layers.UI, 1 },
        { "LeaveCallMate", "Untagged", Layers.UI, 1 },
        { "Left", "Untagged", Layers.UI, 1 },
        { "Right", "Untagged", Layers.UI, 1 },
        { "biteImage", "Untagged", Layers.UI, 1 },
        { "infoBox", "Untagged", Layers.UI, 1 },
        { "infoBoxOk", "Untagged", Layers.UI, 1 },
        { "questInfoPanel", "Untagged", Layers.UI, 1 },
        { "CloseInfoPanel", "Untagged", Layers.UI, 1 },
        { "pauseWindow", "Untagged", Layers.UI, 1 },
        { "Resume", "Untagged", Layers.UI, 1 },
        { "PauseRestart", "Untagged", Layers.UI, 1 },
        { "PauseExit", "Untagged", Layers.UI, 1 },
        { "successBox", "Untagged", Layers.UI, 1 },
        { "hideSuccessStartNext", "Untagged", Layers.UI, 1 },
        { "HomeNext", "Untagged", Layers.UI, 1 },
        { "Restartnext", "Untagged", Layers.UI, 1 },
        { "rateBox", "Untagged", Layers.UI, 1 },
        { "StarsSelection5", "Untagged", Layers.UI, 1 },
        { "rateBtn", "Untagged", Layers.UI, 1 },
        { "commentBtn", "Untagged", Layers.UI, 1 },
        { "Rate", "Untagged", Layers.UI, 1 },
        { "FailRestart", "Untagged", Layers.UI, 1 },
        { "Exit", "Untagged", Layers.UI, 1 },
        { "DialogBox", "Untagged", Layers.UI, 1 },
        { "closeDialog", "Untagged", Layers.UI, 1 },
        { "Eat", "Untagged", Layers.UI, 1 },
        { "EatBAR", "Untagged", Layers.UI, 1 },
        { "tutorialPanel", "Untagged", Layers.UI, 1 },
        { "TSkip", "Untagged", Layers.UI, 1 },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void TheObjectIsThereWithItsTagAndLayer(string name, string tag, int layer, int atLeast)
    {
        // Target icons on the HUD share their targets' names; a world object is never a UI element.
        bool ui = layer == Layers.UI;
        // Filtering by side as well as by name keeps a HUD icon called "Destination" out of the
        // check on the "Destination" volume, whose layer would not match the icon's.
        var found = world.All().Where(o => o.Name == name && IsUi(o) == ui).ToList();
        // This comes before the tag and layer checks because Assert.All passes on an empty list;
        // without it a missing object with a minimum of one would go unnoticed. The message gives
        // the number found, such as "9 objects named 'Crate'".
        Assert.True(found.Count >= atLeast, $"{found.Count} objects named '{name}'");
        // Every match is checked, not just the required number: with a minimum of three, a fourth
        // "Player" on the wrong layer still fails.
        Assert.All(found, o =>
        {
            Assert.Equal(tag, o.Tag);
            Assert.Equal(layer, o.Layer);
        });
    }

    /// <summary>
    /// A solid collider in place of a trigger would block the animals instead of reporting their
    /// entry, and a trigger in place of a solid one would let them pass through walls or ground.
    /// </summary>
    [Fact]
    public void TriggerVolumesAreTriggersAndTheSolidWorldIsNot()
    {
        // These are all the names that the table puts on the IgnoreRaycast layer, plus PotionC,
        // which is a trigger on the default layer. The layer alone therefore does not tell whether
        // a collider is a trigger, and a new volume has to be added to both lists.
        string[] triggers = ["Farm Collider", "Jungle Collider", "Jungle Collider2", "Hill Collider", "Water Collider", "HomeCollider", "Destination", "CageDoor", "WaterSource", "DeepWater", "WayPoint1", "FinishPoint", "PotionC", "Thorns"];
        // Interface objects are left out because they can carry the same names but need not have a
        // collider, and the lookups below would then fail on null.
        var objects = world.All().Where(o => !IsUi(o)).ToList();
        // A name without any object passes here; that the objects exist is proved by the rows of
        // the table, which holds each name used in this test. The name is passed as the message so
        // that a failure says which volume is wrong.
        foreach (string name in triggers)
            Assert.All(objects.Where(o => o.Name == name), o => Assert.True(o.GetComponent<Collider>()!.IsTrigger, name));
        foreach (string name in new[] { "Crate", "Wall", "Terrain" })
            Assert.All(objects.Where(o => o.Name == name), o => Assert.False(o.GetComponent<Collider>()!.IsTrigger, name));
    }

    /// <summary>
    /// Either component is enough, so a canvas counts as interface even if it has no RectTransform.
    /// </summary>
    private static bool IsUi(GameObject o) => o.GetComponent<RectTransform>() is not null || o.GetComponent<Canvas>() is not null;
}
