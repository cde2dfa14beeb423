/*
 * Checks that the hints printed on touch buttons and HUD buttons agree with the input that really
 * works them, and that they follow the player's options. Each test builds its own MainSceneWorld,
 * changes input or options, steps the host so that components can react, and only then reads the
 * result. KeyNamed turns a printed hint back into a key, which lets the tests press exactly what
 * the screen tells the player to press. CapOf and AssertCaps read the captions as they stand on
 * the controls.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;
using Wildkin.Game.Quests;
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
        Assert.All(buttons.Zones, zone =>
        {
            Assert.NotEmpty(zone.Picture);
            // The key comes from the zone's own hint, not from a table in the test, so a hint
            // naming the wrong key fails at the pressed check. Releasing it and stepping again
            // keeps one zone's press from leaking into the next.
            var key = KeyNamed(zone.KeyHint);
            world.Runtime.Input.SetKey(key, true);
            world.Host.Step();
            Assert.True(buttons.GetButton(zone.Button), $"{zone.KeyHint} presses {zone.Button}");
            world.Runtime.Input.SetKey(key, false);
            world.Host.Step();
            Assert.False(buttons.GetButton(zone.Button));
        });

        // Assert.Single hands back the match and fails on none or several, so exactly one zone may
        // show the right mouse button's picture.
        var hunt = Assert.Single(buttons.Zones, zone => zone.KeyHintPicture == SpriteNames.MouseRight);
        world.Runtime.Input.SetPointerButton(PointerButton.Right, true);
        world.Host.Step();
        Assert.True(buttons.GetButton(hunt.Button));
    }

    [Fact]
    public void TheLevelsJoysticksAndButtonsFollowTheOnScreenControlsOptionAsItChanges()
    {
        using var world = new MainSceneWorld();
        var buttons = world.Qm.CFPP.GetComponent<TouchButtons>()!;
        var sticks = new[] { JoystickNames.MoveTurn1, JoystickNames.MoveTurn2, JoystickNames.MoveTurn3 }
            .Select(name => world.Named(name).GetComponent<VirtualJoystick>()!).ToList();
        Assert.All(sticks, stick => Assert.Equal(OnScreenControls.Automatic, stick.Display));   // the option's default
        Assert.Equal(OnScreenControls.Automatic, buttons.Display);

        // The option is changed while the level is running; one step later the sticks and the
        // buttons must already show it, without a scene reload.
        GameOptions.In(world.Runtime).OnScreenControls = OnScreenControls.Never;
        world.Host.Step();
        Assert.All(sticks, stick => Assert.Equal(OnScreenControls.Never, stick.Display));
        Assert.Equal(OnScreenControls.Never, buttons.Display);
    }

    [Theory]
    [InlineData(MainSceneNames.OnOffMenu, "Esc")]
    [InlineData(MainSceneNames.OpenInfoPanel, "I")]
    [InlineData(MainSceneNames.EatFood, "E")]
    [InlineData(MainSceneNames.DrinkWater, "E")]
    public void AHudButtonsKeyCapNamesTheKeyThatClicksIt(string name, string cap)
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        world.Host.RunSeconds(4.5f);
        // Eating and drinking need something to act on, so a food and a water source are handed to
        // the quest manager here instead of walking the animal to them.
        world.Qm.FoodObject = world.All().First(o => o.Tag == WorldTags.Food && o.ActiveInHierarchy);
        world.Qm.WaterObject = world.Runtime.Find(MainSceneNames.WaterSource);
        var button = world.Named(name).GetComponent<Button>()!;
        // The button is switched on by hand, so the test does not depend on the level having shown
        // it.
        button.GameObject.SetActive(true);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var shown = CapOf(button);
        Assert.Equal(cap, shown);
        // The key pressed is the one read from the cap. The count must be exactly 1 after the
        // step: 0 means the key does nothing, 2 that one press clicks twice.
        world.Runtime.Input.SetKey(KeyNamed(shown), true);
        world.Host.Step();
        Assert.Equal(1, clicks);
    }

        [Fact]
    public void RebindingRenamesEveryBoundCapAtOnceAndAfterARestartWhileTheFixedCapsStay()
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        world.Host.Step();
        var options = GameOptions.In(world.Runtime);
        options.Bind(PlayerActions.Jump, 0, Key.J);
        options.Bind(PlayerActions.EatDrink, 0, Key.R);
        options.Bind(PlayerActions.Pause, 0, Key.P);
        world.Host.Step();
        AssertCaps(world);

        // The old manager is kept for comparison because the static instance may still hold it
        // while the loading scene runs. Waiting for a different, non-null one proves that the
        // level was built anew, and the second AssertCaps then reads new buttons.
        var before = world.Qm;
        world.Runtime.Scenes.LoadScene(SceneNames.Loading);
        Assert.True(world.Host.RunUntil(() => QuestManager.instance is { } qm && qm != before, 10 * 60));
        world.Host.Step();
        AssertCaps(world);
    }

    /// <summary>
    /// Expects the three rebound actions under their new keys, P, R and J, and the other captions
    /// unchanged. R appears on both the eat and the drink button, since one action, EatDrink,
    /// serves the two.
    /// </summary>
    private static void AssertCaps(MainSceneWorld world)
    {
        (string Button, string Cap)[] buttons =
        [
            (MainSceneNames.OnOffMenu, "P"),
            (MainSceneNames.OpenInfoPanel, "I"),
            (MainSceneNames.EatFood, "R"),
            (MainSceneNames.DrinkWater, "R"),
        ];
        foreach (var (button, cap) in buttons) Assert.Equal(cap, CapOf(world.Named(button).GetComponent<Button>()!));

        (string Button, string Hint)[] zones =
        [
            (KitInput.Jump, "J"),
            (KitInput.Eat, "R"),
            (KitInput.Sprint, "Shift"),
            (KitInput.Fire2, "Q"),
            (KitInput.Attack, "F"),
        ];
        var touch = world.Qm.CFPP.GetComponent<TouchButtons>()!;
        foreach (var (button, hint) in zones) Assert.Equal(hint, touch.Zones.Single(z => z.Button == button).KeyHint);
    }

    /// <summary>
    /// Inactive children are included so that the cap of a hidden button can be read too. A button
    /// without any KeyCap fails here with a null reference.
    /// </summary>
    private static string CapOf(Button button) => button.GameObject.GetComponentInChildren<KeyCap>(includeInactive: true)!.Text.Content;

    /// <summary>
    /// Searches the enum for the first key whose hint equals the text. If several keys share a
    /// hint, the one with the lowest value is taken; a hint that no key has makes First throw.
    /// </summary>
    private static Key KeyNamed(string hint) => Enum.GetValues<Key>().First(key => KeyNames.Hint(key) == hint);
}
