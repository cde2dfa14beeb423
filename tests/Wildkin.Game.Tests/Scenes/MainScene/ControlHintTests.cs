/*
 * Checks the labels on the controls against the input that works them, by reading the label first
 * and then pressing the key it names. KeyNamed turns a label back into a key, so a wrong label
 * either finds no key or presses one that does nothing. Action buttons are read through
 * TouchButtons as held states, while HUD buttons are checked by counting clicks.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>Every on-screen control of the level carries a picture and names the key that does the same; the named key must really do it.</summary>
public class ControlHintTests
{
    [Fact]
    public void EachActionButtonShowsAPictureAndTheKeysThatPressIt()
    {
        using var world = new MainSceneWorld();
        var buttons = world.Qm.CFPP.GetComponent<TouchButtons>()!;
        // Each key is released and stepped before the next zone is tried, so a press left over
        // from one zone cannot satisfy another.
        Assert.All(buttons.Zones, zone =>
        {
            Assert.NotEmpty(zone.Picture);
            var key = KeyNamed(zone.KeyHint);
            world.Runtime.Input.SetKey(key, true);
            world.Host.Step();
            Assert.True(buttons.GetButton(zone.Button), $"{zone.KeyHint} presses {zone.Button}");
            world.Runtime.Input.SetKey(key, false);
            world.Host.Step();
            Assert.False(buttons.GetButton(zone.Button));
        });

        var hunt = Assert.Single(buttons.Zones, zone => zone.KeyHintPicture == SpriteNames.MouseRight);
        world.Runtime.Input.SetPointerButton(PointerButton.Right, true);
        world.Host.Step();
        Assert.True(buttons.GetButton(hunt.Button));
    }

    [Theory]
    [InlineData(MainSceneNames.OnOffMenu, "Esc")]
    [InlineData(MainSceneNames.OpenInfoPanel, "I")]
    [InlineData(MainSceneNames.EatFood, "E")]
    [InlineData(MainSceneNames.DrinkWater, "E")]
    public void AHudButtonsKeyCapNamesTheKeyThatClicksIt(string name, string cap)
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        // The wait goes past the opening cut-scene, after which the HUD is back.
        world.Host.RunSeconds(4.5f);
        // Both the food and the water are set in every case, because eating and drinking share the
        // E key and each button needs its object.
        world.Qm.FoodObject = world.All().First(o => o.Tag == WorldTags.Food && o.ActiveInHierarchy);
        world.Qm.WaterObject = world.Runtime.Find(MainSceneNames.WaterSource);
        var button = world.Named(name).GetComponent<Button>()!;
        button.GameObject.SetActive(true);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var shown = button.Transform.Find("Key")!.GameObject.GetComponentInChildren<Text>()!.Content;
        Assert.Equal(cap, shown);
        world.Runtime.Input.SetKey(KeyNamed(shown), true);
        world.Host.Step();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// First throws when no key carries the label, which fails the test; if several share it, the
    /// lowest enum value is used.
    /// </summary>
    private static Key KeyNamed(string hint) => Enum.GetValues<Key>().First(key => KeyLabels.For(key) == hint);
}
