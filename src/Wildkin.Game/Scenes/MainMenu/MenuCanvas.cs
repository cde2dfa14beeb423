/*
 * Assembles the main menu's controls and connects them to the menu component passed in, which
 * holds their behaviour. Build lays out the left column and the sound button, then has
 * MusicToggle, BuildRating and BuildExit add the rest; along the way it stores in the menu
 * component the objects that component works with later. The menu's canvas is returned inactive,
 * whereas the exit window and the music player hang outside it and are unaffected by that.
 * RewardWindows uses the RightColumn group defined here for its own buttons.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainMenu;

/// <summary>
/// The menu itself, hidden until the start-up overlay hands over: play, reset and exit on the left,
/// sound and music at the top left, coins, name and the two rewards on the right, the rating prompt
/// at the bottom right; and the exit confirmation on a canvas of its own, above everything, so that
/// Escape can ask to quit from any screen of the menu.
/// </summary>
internal static class MenuCanvas
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up. An offset from a corner must point
    /// inwards: from the top left that is positive x and negative y, as in the sound button's (24,
    /// -24).
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>The focus reads the menu by columns: the left one, then the right one, the rating, and the sound switches.</summary>
    public const int RightColumn = 1, RatingGroup = 2, SoundGroup = 3;

    /// <summary>
    /// The menu component must exist already, because its fields are filled here and its methods
    /// are bound as click handlers. The four out buttons exist only once this returns.
    /// </summary>
    public static GameObject Build(Scene scene, mainmenu menu, out Button resume, out Button play, out Button stay, out Button options)
    {
        var canvas = Canvas(scene, FrontendNames.MainCanvas, 0);
        var at = canvas.Transform;
        FrontendSet.Title(scene, at, -18f, 110f, 60);

        // The two button widths share one centre line: 70 + 320 / 2 and 110 + 240 / 2 both give
        // 230. When a width changes, its x has to change by half as much the other way.
        resume = Button(scene, at, FrontendNames.ContinueCareer, Left, new Vector2(70f, 168f), new Vector2(320f, 96f), caption: "Continue");
        Bind(resume, menu.ContinueCareer);
        menu.continueButton = resume;
        play = Button(scene, at, FrontendNames.PlayLevel, Left, new Vector2(70f, 60f), new Vector2(320f, 96f), caption: "Play");
        var reset = Button(scene, at, FrontendNames.Reset, Left, new Vector2(110f, -50f), new Vector2(240f, 66f), caption: "Reset career");
        var exit = Button(scene, at, FrontendNames.ExitScreenButton, Left, new Vector2(110f, -134f), new Vector2(240f, 66f), caption: "Exit");
        menu.playButton = play;
        Bind(play, menu.PlayLevel);
        Bind(reset, menu.Reset);
        Bind(exit, menu.Exiitscreen);
        // Options gets no handler in this method; it leaves through the out parameter, and its
        // receiver has to bind it.
        options = Button(scene, at, OptionsNames.OpenOptions, Left, new Vector2(110f, -218f), new Vector2(240f, 66f), caption: "Options");
        var keysHint = NamingKeys(Label(scene, at, FrontendNames.MenuKeysHint, new Vector2(0f, 0f), new Vector2(24f, 18f), new Vector2(620f, 30f),
            FrontendTexts.MenuKeysPlay, 20, TextAlignment.LowerLeft, colour: Cream));
        // The lookup reads the BoundText from the label's object, so it must come after the label
        // has passed through NamingKeys.
        menu.keysHint = keysHint.GameObject.GetComponent<BoundText>();
        KeyCapOn(exit, DefaultBindings.Cancel);

        var sound = Button(scene, at, FrontendNames.SoundButton, TopLeft, new Vector2(24f, -24f), new Vector2(72f, 72f), SpriteNames.Unmute);
        Label(scene, sound.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -28f), new Vector2(100f, 26f), "Sound", 20, bold: true, colour: Cream);
        menu.soundBtn = sound;
        // The left column is given no group and keeps the default. Sound and the music toggle both
        // take SoundGroup, so the focus treats them as one block.
        sound.NavigationGroup = SoundGroup;
        Bind(sound, menu.playStopSound);
        MusicToggle(scene, at);

        BuildRating(scene, at, menu);
        menu.exitscreen = BuildExit(scene, menu, out stay);
        // This hides what was built under the canvas in one step. The exit window has its own
        // canvas, so it can still be shown while the menu is hidden.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The music switch, whose player outlives the scene; its toggle shows a note that is struck out when off.</summary>
    private static void MusicToggle(Scene scene, Transform at)
    {
        var box = Picture(scene, at, FrontendNames.MusicToggle, TopLeft, new Vector2(110f, -24f), new Vector2(72f, 72f), SpriteNames.Button);
        var mark = Picture(scene, box.Transform, "Check", Middle, Vector2.Zero, new Vector2(50f, 50f), SpriteNames.Music);
        // Neither picture on top takes pointer hits, which leaves them to the box underneath, the
        // toggle's target graphic.
        mark.RaycastTarget = false;
        var off = Picture(scene, box.Transform, "Off", Middle, Vector2.Zero, new Vector2(50f, 50f), SpriteNames.MusicOff);
        off.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.OffGraphic = off;
        toggle.TargetGraphic = box;
        toggle.IsOn = true;
        toggle.NavigationGroup = SoundGroup;
        Label(scene, box.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -28f), new Vector2(100f, 26f), "Music", 20, bold: true, colour: Cream);

        // Created without a parent, so hiding the menu canvas does not deactivate the music player
        // along with it.
        var player = scene.Create(FrontendNames.AudioManager);
        var source = player.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = new Engine.Audio.AudioClip(SoundNames.MenuMusic, 0f);
        source.Loop = true;
        source.Volume = 0.7f;
        source.Mix = Engine.Audio.AudioMix.Music;
        player.AddComponent<AudioManager>().musicOnOff = toggle;
    }

    private static void BuildRating(Scene scene, Transform at, mainmenu menu)
    {
        var prompt = Picture(scene, at, "RatePrompt", BottomRight, new Vector2(-24f, 24f), new Vector2(420f, 190f), SpriteNames.Panel).Transform;
        Label(scene, prompt, "Question", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(400f, 40f), FrontendTexts.RatePrompt, 24, bold: true);
        for (int i = 0; i < 5; i++)
        {
            // A for loop has a single variable shared by the lambdas made in it. Without this
            // copy, each star would pass 5, the value left after the loop, instead of its own 0 to
            // 4.
            int star = i;
            // Centres the row on its third star: x runs -144, -72, 0, 72, 144, which leaves 8
            // units between stars 64 wide.
            var slot = Button(scene, prompt, FrontendNames.StarPrefix + i, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 72f, 10f),
                new Vector2(64f, 64f), SpriteNames.StarEmpty);
            var shine = Picture(scene, slot.Transform, "Star", Middle, Vector2.Zero, new Vector2(64f, 64f), SpriteNames.Star);
            shine.RaycastTarget = false;
            slot.NavigationGroup = RatingGroup;
            // Added in loop order, so an index in the list is the same number that the star passes
            // to StarsSelection.
            menu.stars.Add(shine);
            Bind(slot, () => menu.StarsSelection(star));
        }
        // Both buttons take the same place and size, so only one can usefully be seen at a time.
        // The menu receives both objects and can switch between them.
        var rate = Button(scene, prompt, FrontendNames.RateUs, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(220f, 54f), caption: "Rate us");
        var write = Button(scene, prompt, FrontendNames.SendEmail, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(220f, 54f), caption: "Write us");
        rate.NavigationGroup = write.NavigationGroup = RatingGroup;
        // From here on the objects carry these names instead of the ones given to Button, so a
        // lookup by name must use the new ones.
        rate.GameObject.Name = FrontendNames.ButtonRateUs;
        write.GameObject.Name = FrontendNames.ButtonWriteUs;
        menu.buttonRateUs = rate.GameObject;
        menu.buttonWriteUs = write.GameObject;
        Bind(rate, menu.Rateus);
        Bind(write, menu.SendEmail);
    }

    /// <summary>
    /// Order 50 puts this canvas above the rewards (15), the overlay (20), the name entry (25) and
    /// the privacy notice (40).
    /// </summary>
    private static GameObject BuildExit(Scene scene, mainmenu menu, out Button stay)
    {
        var canvas = Canvas(scene, "ExitCanvas", 50);
        var window = Window(scene, canvas.Transform, FrontendNames.ExitScreen, new Vector2(520f, 280f));
        Label(scene, window.Transform, "Question", Middle, new Vector2(0f, 60f), new Vector2(460f, 60f), FrontendTexts.ExitQuestion, 40, bold: true);
        var yes = Button(scene, window.Transform, FrontendNames.Exit, Middle, new Vector2(-110f, -55f), new Vector2(190f, 68f), caption: "Quit");
        stay = Button(scene, window.Transform, FrontendNames.NoExit, Middle, new Vector2(110f, -55f), new Vector2(190f, 68f), caption: "Stay");
        Bind(yes, menu.Exit);
        Bind(stay, menu.noexit);
        // Only the window is hidden, and its canvas stays active. Activating the returned object
        // is therefore enough to show the question.
        window.GameObject.SetActive(false);
        return window.GameObject;
    }
}
