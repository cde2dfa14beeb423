using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The main menu: play, reset, exit with its confirmation, the rating prompt with rate-us and
/// write-us, and the sound switch. It also brings the analytics service up, without waiting for it.
/// </summary>
public sealed class mainmenu : Component
{
    public const string GamePlay = "Game_Play";
    public const string GameReset = "Game_Reset";
    public const string GameExit = "Game_Exit";
    public const string GameRateUs = "Game_RateUs";
    public const string UrlToOpen = "url to open : ";
    public const string AnalyticsAvailable = "Analytics: all services are available";
    public const string AnalyticsReady = "Analytics: ready";
    /// <summary>From this star index on (four or five stars) the prompt offers the store page.</summary>
    public const int StoreRating = 3;
    private const int StarCount = 5;
    private const float ClickVolume = 0.7f;

    public List<Image> stars = [];
    public GameObject buttonRateUs = null!;
    public GameObject buttonWriteUs = null!;
    public string mailto = FrontendSettings.MailTo;
    public string subject = FrontendSettings.MailSubject;
    public string body = FrontendSettings.MailBody;
    /// <summary>The listing's web page that rate-us opens.</summary>
    public string storePage = FrontendSettings.StorePage;
    public GameObject exitscreen = null!;
    public AudioClip? sound_touch;
    public Button soundBtn = null!;
    public AudioClip? coinS;
    /// <summary>The menu camera; its sound source plays the menu's background sound.</summary>
    public GameObject Maincam = null!;
    /// <summary>Shown only while a career is in progress; one press takes the player back into it.</summary>
    public Button? continueButton;
    public Button? playButton;
    /// <summary>The line naming the menu's keys; Enter answers whichever of Continue and Play comes first.</summary>
    public BoundText? keysHint;

    private AudioSource? _source;
    private AudioSource? _background;

    protected override void Start()
    {
        for (int i = 0; i < StarCount; i++) stars[i].GameObject.SetActive(true);
        buttonWriteUs.SetActive(false);
        buttonRateUs.SetActive(true);
        Time.TimeScale = 1f;
        Source.Volume = 1f;
        _background = Maincam.GetComponent<AudioSource>();
        Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        BringUpAnalytics();
        bool resume = CareerInProgress(Store);
        continueButton?.GameObject.SetActive(resume);
        keysHint?.Say(resume ? FrontendTexts.MenuKeysContinue : FrontendTexts.MenuKeysPlay);
    }

    /// <summary>A career was started and the last choice was not free mode.</summary>
    public static bool CareerInProgress(ISettingsStore store) => StoredKeys.Quest.Read(store) > 0 && StoredKeys.FreeMode.Read(store) != 1;

    protected override void Update()
    {
        if (_background is not null) _background.Mute = !PrivacyPolicy.sound;
        ShowSound();
        ShowKeysHint();
    }

    /// <summary>
    /// The key line speaks for the menu itself, so it steps aside while a panel (the name entry, a
    /// reward, the question to quit, the options) covers the menu and its keys mean something else.
    /// </summary>
    private void ShowKeysHint()
    {
        if (keysHint is null) return;
        var main = continueButton is { GameObject.ActiveSelf: true } ? continueButton : playButton;
        bool shown = main is null || Offered(main);
        if (keysHint.GameObject.ActiveSelf != shown) keysHint.GameObject.SetActive(shown);
    }

    private bool Offered(Selectable control)
    {
        var focusable = Runtime.Ui.Focusable;
        for (int i = 0; i < focusable.Count; i++)
            if (focusable[i] == control) return true;
        return false;
    }

    public void PlayLevel()
    {
        StoredKeys.MyTutorial.Write(Store, 1);
        Play_ButtonClickSound();
        AnalyticsService.In(Runtime).LogEvent(GamePlay);
        Scenes.LoadScene(SceneNames.Modes);
    }

    /// <summary>
    /// The way Play, Career and the character's Play go, in one press: the same events and stored
    /// keys, the last character taken into a level, and on through "Loading" to the stored quest.
    /// </summary>
    public void ContinueCareer()
    {
        StoredKeys.MyTutorial.Write(Store, 1);
        Play_ButtonClickSound();
        var analytics = AnalyticsService.In(Runtime);
        analytics.LogEvent(GamePlay);
        StoredKeys.FreeMode.Write(Store, 0);
        Log.Debug(Modes.CareerMode);
        analytics.LogEvent(Modes.StartedCareerMode);
        gameplay.count = gameplay.StoredCharacter(Store, Log);
        StoredKeys.Scene.Write(Store, SceneNames.MainScene);
        Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Starts the career over; coins, rewards, the name and the tutorial flags stay.</summary>
    public void Reset()
    {
        Play_ButtonClickSound();
        StoredKeys.Quest.Write(Store, 0);
        StoredKeys.NextLevel.Write(Store, 0);
        StoredKeys.FreeModeLock.Delete(Store);
        AnalyticsService.In(Runtime).LogEvent(GameReset);
    }

    public void Exiitscreen()
    {
        Play_ButtonClickSound();
        exitscreen.SetActive(true);
    }

    public void Exit()
    {
        AnalyticsService.In(Runtime).LogEvent(GameExit);
        Play_ButtonClickSound();
        Application.Quit();
    }

    public void noexit()
    {
        Play_ButtonClickSound();
        exitscreen.SetActive(false);
    }

    public void Rateus()
    {
        Play_ButtonClickSound();
        Application.OpenUrl(storePage);
        AnalyticsService.In(Runtime).LogEvent(GameRateUs);
    }

    public void SendEmail()
    {
        Play_ButtonClickSound();
        string address = WriteUsAddress.Build(mailto, subject, body);
        Log.Debug(UrlToOpen + address);
        Application.OpenUrl(address);
    }

    /// <summary>Shows stars 0 to <paramref name="number"/> and the way on that suits the rating.</summary>
    public void StarsSelection(int number)
    {
        Play_ButtonClickSound();
        StoredKeys.Stars.Write(Store, number);
        for (int i = 0; i < StarCount; i++) stars[i].GameObject.SetActive(false);
        for (int i = 0; i <= number && i < stars.Count; i++) stars[i].GameObject.SetActive(true);
        bool good = number >= StoreRating;
        buttonRateUs.SetActive(good);
        buttonWriteUs.SetActive(!good);
    }

    /// <summary>All sound off or on, for the rest of the run and in every scene; it is not stored.</summary>
    public void playStopSound()
    {
        Play_ButtonClickSound();
        Runtime.Audio.ListenerVolume = Runtime.Audio.ListenerVolume > 0f ? 0f : 1f;
        ShowSound();
    }

    // The options window switches the same sound, so the button shows what is, not what it last did.
    private void ShowSound()
    {
        var picture = soundBtn.GetComponent<Image>();
        if (picture is not null) picture.Sprite = Runtime.Audio.ListenerVolume > 0f ? SpriteNames.Unmute : SpriteNames.Mute;
    }

    public void Play_ButtonClickSound() => Source.PlayOneShot(sound_touch, ClickVolume);

    public void CoinSound() => Source.PlayOneShot(coinS, 1f);

    private AudioSource Source => _source ??= GetComponent<AudioSource>()!;

    /// <summary>
    /// The check runs off the game thread; its continuations only write to the log, which takes lines
    /// from any thread. A failed check ends its continuation with an error, and the ready line follows either way.
    /// </summary>
    private void BringUpAnalytics()
    {
        var log = Log;
        AnalyticsService.In(Runtime).CheckAndFixDependenciesAsync()
            .ContinueWith(check =>
            {
                if (check.Result != DependencyStatus.Available)
                    throw new InvalidOperationException($"Could not resolve all analytics dependencies: {check.Result}");
                log.Debug(AnalyticsAvailable);
            }, TaskScheduler.Default)
            .ContinueWith(_ => log.Debug(AnalyticsReady), TaskScheduler.Default);
    }
}
