/*
 * Builds the character selection scene in one pass and hands its pieces to a single gameplay
 * component, created early so that the later steps can fill its fields and lists. Build places the
 * camera spots, animals and lamps through the same Spot function, then BuildUi adds the canvas and
 * binds the buttons to that component's methods. Animals, flourishes and lamps are added in one
 * loop, so their lists share an index from 0 to 2. The scene opens on character 0: its lamp is
 * lit, the camera starts before it and the previous arrow is hidden.
 */
using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.CharacterSelect;

/// <summary>
/// The scene "CharacterSelect": the three characters on a meadow a few metres apart, each under its
/// own warm light, the camera spots in front of them, the coins, the arrows (Left and Right too),
/// play (Enter too) and back. Escape goes to the main menu.
/// </summary>
public static class CharacterSelectSceneBuilder
{
    /// <summary>
    /// Spot multiplies by this, so a change moves animals, lamps and camera spots together.
    /// </summary>
    private const float Spacing = 5f;
    /// <summary>
    /// Added to a character's place to give its camera spot, so each is framed from the same height
    /// and distance; for character 0 that is (-5, 2.4, -7).
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 2.4f, -7f);
    /// <summary>What each character does when chosen: a gallop on the spot, a run, a gallop.</summary>
    private static readonly string[] Flourishes = [AnimationNames.Gallop, AnimationNames.Run, AnimationNames.Gallop];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.CharacterSelect, Build);

    public static void Build(Scene scene)
    {
        FrontendSet.Meadow(scene, 35f);
        var controller = scene.Create(nameof(gameplay));
        controller.AddComponent<AudioSource>();
        var select = controller.AddComponent<gameplay>();
        select.sound_touch = FrontendSet.Click;
        select.music = FrontendSet.Music(scene, SoundNames.MenuMusic);
        // The camera starts at (-5, 3.9, -10), which is 1.5 higher and 3 further back than pos1.
        select.cam = FrontendSet.Camera(scene, FrontendNames.SelectCamera, Spot(0) + CameraOffset + new Vector3(0f, 1.5f, -3f), Spot(0) + Vector3.UnitY);

        var animals = AnimalAnimation.CreateController();
        var spots = new List<GameObject>();
        // Four spots for three characters, because the component has pos1 to pos4 to fill; their x
        // values are -5, 0, 5 and 10.
        for (int i = 0; i < 4; i++)
        {
            var spot = scene.Create("pos" + (i + 1));
            spot.Transform.Position = Spot(i) + CameraOffset;
            spots.Add(spot);
        }
        // Flourishes and RigNames.Characters are both read at i, so a further character needs an
        // entry in each as well as a higher bound here.
        for (int i = 0; i < 3; i++)
        {
            var animal = scene.Create(FrontendNames.CharacterPrefix + i);
            animal.Transform.SetPositionAndRotation(Spot(i), Rotation.Euler(0f, 200f, 0f));
            animal.AddComponent<RigRenderer>().Rig = RigNames.Characters[i];
            AnimalAnimation.Animate(animal, animals);
            select.bikes.Add(animal);
            select.playerSelectAnimName.Add(Flourishes[i]);

            var light = scene.Create(FrontendNames.SpotPrefix + i);
            light.Transform.Position = Spot(i) + new Vector3(0f, 3.5f, -1.5f);
            var lamp = light.AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = new Color(1f, 0.88f, 0.6f);
            lamp.Intensity = 2.2f;
            lamp.Range = 7f;
            // Only one lamp starts lit. With a range of 7 it also reaches the neighbour's feet,
            // about 6.3 away (5 across, 3.5 down, 1.5 back), so lit lamps would overlap.
            light.SetActive(i == 0);
            select.lights.Add(light);
        }
        (select.pos1, select.pos2, select.pos3, select.pos4) = (spots[0], spots[1], spots[2], spots[3]);
        BuildUi(scene, select);
    }

    /// <summary>Where character <paramref name="index"/> stands; index 3 is a spot no arrow reaches.</summary>
    private static Vector3 Spot(int index) => new((index - 1) * Spacing, 0f, 0f);

    /// <summary>
    /// Stores the labels, buttons and panels that change later in the component's fields, so it
    /// holds them directly instead of searching by name.
    /// </summary>
    private static void BuildUi(Scene scene, gameplay select)
    {
        var at = Canvas(scene, "Canvas", 0).Transform;
        Label(scene, at, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 60f), FrontendTexts.ChooseCharacter, 46, bold: true, colour: Cream);
        select.characterName = Label(scene, at, FrontendNames.CharacterName, new Vector2(0.5f, 0f), new Vector2(0f, 214f), new Vector2(420f, 56f), "", 40,
            bold: true, colour: Cream);
        select.score = FrontendSet.Coins(scene, at, FrontendNames.Score, new Vector2(-24f, -24f));

        var prices = Picture(scene, at, FrontendNames.Prices, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(420f, 170f), SpriteNames.Panel);
        prices.RaycastTarget = false;
        select.prices = prices.GameObject;
        select.carprice = Label(scene, prices.Transform, "carprice", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(380f, 44f), "", 34, bold: true);
        // A child of the price panel, like the price label, so hiding the panel takes both away;
        // playBtn lets the button be switched on its own.
        var play = Button(scene, prices.Transform, FrontendNames.PlayCharacter, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(280f, 84f), caption: "Play");
        select.play = play;
        select.playBtn = play.GameObject;
        var mine = Picture(scene, at, "Wallet", new Vector2(0f, 1f), new Vector2(130f, -24f), new Vector2(260f, 60f), SpriteNames.Panel);
        mine.RaycastTarget = false;
        Label(scene, mine.Transform, "Caption", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(130f, 44f), "Coins at start", 18, TextAlignment.MiddleLeft);
        select.myScore = Label(scene, mine.Transform, FrontendNames.MyScore, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(110f, 44f), "", 26,
            TextAlignment.MiddleRight, bold: true);

        var next = Button(scene, at, FrontendNames.NextPlayer, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(100f, 100f), SpriteNames.ArrowRight);
        var previous = Button(scene, at, FrontendNames.PrevPlayer, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(100f, 100f), SpriteNames.ArrowLeft);
        // The scene opens on the first character, so there is nothing to go back to yet.
        previous.GameObject.SetActive(false);
        select.nextBtn = next.GameObject;
        select.backBtn = previous.GameObject;
        var back = Button(scene, at, FrontendNames.Back, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(84f, 84f), SpriteNames.Home);
        NamingKeys(Label(scene, at, "Keys", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(900f, 24f), "Left / Right choose  ·  Enter plays  ·  {Pause}: main menu", 18, colour: Cream));
        KeyCapOn(back, DefaultBindings.Cancel);

        // The arrows get the click sound as well as their move; play and back are bound to their
        // one method alone.
        Bind(next, select.Play_ButtonClickSound, select.NextPlayer);
        Bind(previous, select.Play_ButtonClickSound, select.PrevPlayer);
        Bind(play, select.playlevel);
        Bind(back, select.back);
        var keys = scene.Create(FrontendNames.ButtonKeys);
        // Shortcuts name the button rather than a method, so what a key does follows from the
        // bindings above.
        Shortcut(keys, DefaultBindings.Submit, play);
        Shortcut(keys, MenuKeys.Next, next);
        Shortcut(keys, MenuKeys.Previous, previous);
    }
}
