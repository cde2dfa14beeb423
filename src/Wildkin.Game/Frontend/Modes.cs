using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The mode selection: career on to the character selection, free mode straight to the level once
/// career progress has unlocked it. Before a career has begun (stored quest 0) it offers the
/// difficulty too, the same option the options window sets.
/// </summary>
public sealed class Modes : Component
{
    public const string StartedCareerMode = "Started Career Mode";
    public const string CareerMode = "Career Mode";
    public const string FreeMode = "Free Mode";
    /// <summary>A stored quest above this (the sixth quest reached) unlocks free mode.</summary>
    public const int UnlockAfterQuest = 4;

    /// <summary>The lock over the free-mode button while free mode is locked.</summary>
    public GameObject lockImage = null!;
    public GameObject music = null!;
    /// <summary>The free-mode button: it takes no press while locked, so the lock cannot be clicked through.</summary>
    public Button freeModeButton = null!;
    /// <summary>The difficulty line and its value, shown only for a new career.</summary>
    public GameObject difficultyLine = null!;
    public Text difficultyValue = null!;

    protected override void Start()
    {
        var source = music.GetComponent<AudioSource>();
        if (source is not null) source.Enabled = StoredKeys.Music.Read(Store) == 0;
        if (StoredKeys.Quest.Read(Store) > UnlockAfterQuest) StoredKeys.FreeModeLock.Write(Store, StoredKeys.Unlocked);
        bool unlocked = IsFreeModeUnlocked(Store);
        lockImage.SetActive(!unlocked);
        freeModeButton.Interactable = unlocked;
        difficultyLine.SetActive(StoredKeys.Quest.Read(Store) == 0);
        ShowDifficulty();
    }

    public void StepDifficulty(int steps)
    {
        if (!difficultyLine.ActiveSelf) return;
        GameOptions.In(Runtime).Difficulty += steps;
        ShowDifficulty();
    }

    private void ShowDifficulty() => difficultyValue.Content = GameOptions.In(Runtime).Tuning.Name;

    protected override void Update()
    {
        // The press, not the hold: a key still held from the scene before must not act here too.
        if (Runtime.Ui.BackPressed) Scenes.LoadScene(SceneNames.MainMenu);
    }

    public static bool IsFreeModeUnlocked(Engine.Storage.ISettingsStore store) =>
        StoredKeys.FreeModeLock.IsPresent(store) && StoredKeys.FreeModeLock.Read(store) == StoredKeys.Unlocked;

    public void playCareerMode()
    {
        StoredKeys.FreeMode.Write(Store, 0);
        Log.Debug(CareerMode);
        Scenes.LoadScene(SceneNames.CharacterSelect);
        AnalyticsService.In(Runtime).LogEvent(StartedCareerMode);
    }

    public void playFreeMode()
    {
        StoredKeys.FreeMode.Write(Store, 1);
        Log.Debug(FreeMode);
        StoredKeys.Scene.Write(Store, SceneNames.MainScene);
        Scenes.LoadScene(SceneNames.Loading);
        AnalyticsService.In(Runtime).LogEvent(StartedCareerMode);
    }

    public void back() => Scenes.LoadScene(SceneNames.MainMenu);
}
