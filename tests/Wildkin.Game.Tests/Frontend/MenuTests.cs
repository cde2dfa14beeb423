/*
 * Drives the main menu without a window: star rating, mail and store addresses, key hint, sound,
 * music, player name and the boxes behind the menu. A test takes a ready menu from Menu, clicks
 * objects by name, then reads the objects, the store or the addresses the platform recorded. Tests
 * of what lasts give one store to two runs in turn. The first run is disposed before the second
 * begins, because FrontWorld resets statics that both runs share.
 */
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.State;
using N = Wildkin.Game.Content.FrontendNames;

namespace Wildkin.Game.Tests.Frontend;

public sealed class MenuTests
{
    private static FrontWorld Menu(MemorySettingsStore? store = null)
    {
        var game = new FrontWorld(store, start: SceneNames.MainMenu);
        // ToMenu also accepts the notice if it is up, so callers can click menu buttons straight
        // away.
        game.ToMenu();
        return game;
    }

    [Theory]
    [InlineData(2, 3, false)] // three stars ask for a message
    [InlineData(3, 4, true)] // four go to the store page
    [InlineData(0, 1, false)]
    public void AStarShowsThatManyStarsAndTheWayOnThatSuitsIt(int index, int shown, bool rate)
    {
        using var game = Menu();
        game.ClickOrFail(N.StarPrefix + index);
        // A star's first child is the part switched on, so active children are counted: index 2
        // must give three. Named finds the stars by searching the runtime's full object list.
        Assert.Equal(shown, Enumerable.Range(0, 5).Count(i => game.Named(N.StarPrefix + i).Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.Equal(rate, game.Shown(N.ButtonRateUs) is not null);
        Assert.Equal(!rate, game.Shown(N.ButtonWriteUs) is not null);
        // The store keeps the zero-based index, one less than the number of stars shown.
        Assert.Equal(index, StoredKeys.Stars.Read(game.Store));
    }

    [Fact]
    public void WriteUsOpensAnEncodedMailAddressAndRateUsTheStorePage()
    {
        using var game = Menu();
        var menu = game.Named(N.MenuController).GetComponent<mainmenu>()!;
        // Both texts hold characters that mean something in an address. Left as they are, the &
        // would end the subject early; escaped it becomes %26, the line break %0A and the = %3D.
        menu.subject = "Hi & bye?";
        menu.body = "Line one\nbody=x";
        game.ClickOrFail(N.StarPrefix + 1);
        game.ClickOrFail(N.ButtonWriteUs);
        game.ClickOrFail(N.StarPrefix + 4);
        game.ClickOrFail(N.ButtonRateUs);

        // The order counts: star index 1 leads to the mail address first, then index 4 to the
        // store page.
        Assert.Equal(["mailto:" + FrontendSettings.MailTo + "?subject=Hi%20%26%20bye%3F&body=Line%20one%0Abody%3Dx", FrontendSettings.StorePage],
            game.Platform.OpenedAddresses);
        Assert.Contains(mainmenu.GameRateUs, game.Events);
    }

    /// <summary>
    /// A null close means the panel is left with Escape instead of a button.
    /// </summary>
    [Theory]
    [InlineData(N.ExitScreenButton, N.NoExit)]
    [InlineData(N.EditName, null)]
    [InlineData(N.DailyButton, N.CloseDailyPanel)]
    public void TheMenuKeyLineStepsAsideWhileAPanelCoversTheMenu(string open, string? close)
    {
        using var game = Menu();
        game.Host.Run(2);
        Assert.NotNull(game.Shown(N.MenuKeysHint));

        game.ClickOrFail(open);
        game.Host.Run(2);
        Assert.Null(game.Shown(N.MenuKeysHint));

        // Escape is held for three frames and then let go, so the press is over before the hint is
        // looked for.
        if (close is not null) game.ClickOrFail(close);
        else game.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        game.Host.Run(3);
        game.Runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        game.Host.Run(2);
        Assert.NotNull(game.Shown(N.MenuKeysHint));
    }

    [Fact]
    public void TheSoundButtonMutesEverySceneUntilPressedAgain()
    {
        using var game = Menu();
        var picture = game.Named(N.SoundButton).GetComponent<Image>()!;
        game.ClickOrFail(N.SoundButton);
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);
        Assert.Equal(SpriteNames.Mute, picture.Sprite);
        game.ClickOrFail(N.PlayLevel);
        game.RunUntilScene(SceneNames.Modes, 0.2f);
        // The volume belongs to the runtime's audio and not to a menu object, so it must still be
        // 0 after the scene has changed.
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void TheMusicSwitchIsStoredAndKeptOnTheNextVisitToTheMenu()
    {
        var store = new MemorySettingsStore();
        using (var game = Menu(store))
        {
            game.ClickOrFail(N.MusicToggle);
            // The stored value runs opposite to the switch: 1 means the music is off.
            Assert.Equal(1, StoredKeys.Music.Read(store));
            Assert.False(game.Named(N.AudioManager).GetComponent<AudioSource>()!.Enabled);
        }
        using var again = Menu(store);
        var toggle = again.Named(N.MusicToggle).GetComponent<Toggle>()!;
        Assert.False(toggle.IsOn);
        // Off has its own picture, the struck-out notes, not an empty box.
        Assert.True(toggle.OffGraphic is Image { Enabled: true, Sprite: SpriteNames.MusicOff });
        Assert.False(toggle.Graphic!.Enabled);
        // Setting up the switch in its off state must not count as a press and write the key back.
        Assert.Equal(1, StoredKeys.Music.Read(store));
        again.ClickOrFail(N.PlayLevel);
        again.RunUntilScene(SceneNames.Modes, 0.2f);
        again.Host.Step();
        // Modes has a music source of its own, and it must follow the same stored setting.
        Assert.False(again.Named(N.Music).GetComponent<AudioSource>()!.Enabled);
    }

    /// <summary>
    /// Outer spaces are trimmed before the name is judged, so three spaces count as empty. A tab
    /// inside the name refuses it whole; it is not cut out.
    /// </summary>
    [Theory]
    [InlineData("Mira", "Mira")]
    [InlineData("  Åsa Løvås  ", "Åsa Løvås")]
    [InlineData("小狼", "小狼")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("Twenty-one characters", "Twenty-one character")] // the field takes no more than 20
    [InlineData("Tab\there", null)]
    public void ANameIsOneToTwentyCharactersWithoutControlCharacters(string typed, string? stored)
    {
        using var game = Menu();
        game.ClickOrFail(N.EditName);
        game.Named(N.NameObject).GetComponent<InputField>()!.Text = typed;
        game.ClickOrFail(N.AddName);
        // A refused name leaves both keys as they were, so reading gives the default name and 0.
        Assert.Equal(stored ?? StoredKeys.DefaultName, StoredKeys.PlayerName.Read(game.Store));
        Assert.Equal(stored is null ? 0 : 1, StoredKeys.NameAdded.Read(game.Store));
        // A refused name keeps the panel open and says why.
        Assert.Equal(stored is null, game.Shown(N.NameCanvas) is not null);
        if (stored is null) Assert.NotEqual("", game.Named(N.NameProblem).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void EditSelectsTheNameSoTypingANewOneReplacesIt()
    {
        using var game = Menu();
        game.ClickOrFail(N.EditName);
        var field = game.Named(N.NameObject).GetComponent<InputField>()!;
        Assert.True(field.IsFocused);
        // No click on the field comes first: opening the panel must focus it and select the old
        // name, or the typed letters would be added to that name.
        foreach (char c in "Moss") game.Runtime.Input.TypeCharacter(c);
        game.Host.Step();
        Assert.Equal("Moss", field.Text);

        game.ClickOrFail(N.AddName);
        Assert.Equal("Moss", StoredKeys.PlayerName.Read(game.Store));
    }

    [Fact]
    public void AConfirmedNameSurvivesTheNextVisitToTheMenu()
    {
        var store = new MemorySettingsStore();
        using (var game = Menu(store))
        {
            game.ClickOrFail(N.EditName);
            game.Named(N.NameObject).GetComponent<InputField>()!.Text = "Mira";
            game.ClickOrFail(N.AddName);
        }
        using var again = Menu(store);
        // Read only after the second menu is up, which shows that opening the menu does not write
        // over the name.
        Assert.Equal("Mira", StoredKeys.PlayerName.Read(store));
    }

    [Fact]
    public void TheBoxesBehindTheMenuComeBackEverySixSecondsAndNeverPileUp()
    {
        using var game = Menu();
        // Gathers each distinct box seen over the whole run, so a row made anew would push the
        // count past 3.
        var made = new HashSet<GameObject>();
        int Shown()
        {
            // Hidden boxes are gathered too, but only the active ones are returned.
            var boxes = game.Runtime.Scenes.Active.Roots.Where(o => o.Name == N.Box + "(Clone)" && !o.IsDestroyed).ToList();
            made.UnionWith(boxes);
            return boxes.Count(o => o.ActiveSelf);
        }
        var counts = new List<int>();
        // Quarter seconds over two rows and a half: each row shows, then leaves a gap before the next.
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps of 0.25 seconds make 15 seconds, long enough to see the row shown,
            // hidden and shown again.
            game.Host.RunSeconds(0.25f);
            counts.Add(Shown());
        }
        // A row is three boxes, so 6 would mean two rows at once and 1 or 2 a row only partly
        // shown.
        Assert.All(counts, n => Assert.True(n is 0 or 3, $"{n} boxes shown"));
        Assert.Contains(3, counts);
        Assert.Contains(0, counts);
        // The row is made once and shown again, not made anew each time.
        Assert.Equal(3, made.Count);
    }
}
