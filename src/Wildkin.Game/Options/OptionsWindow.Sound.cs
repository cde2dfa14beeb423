/*
 * Keeps the sound page's bars, labels and switches in step with the stored options. Each setter
 * writes its value to Options and then calls RefreshSound, which redraws the whole page from
 * Options. Clicks on a bar and stepped presses both end in SetVolume, which clamps the result
 * before storing it.
 */
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    /// <summary>
    /// These numbers also index volumeBars and volumeValues, so both lists must be filled in this
    /// order.
    /// </summary>
    public const int Master = 0, Music = 1, Effects = 2;
    /// <summary>How far one press of a minus or plus button, or an arrow key, moves a volume.</summary>
    public const int VolumeStep = 10;
    /// <summary>
    /// One label per whole percent, so a volume serves as its own index.
    /// </summary>
    private static readonly string[] Percents = [.. Enumerable.Range(0, OptionKeys.FullVolume + 1).Select(p => $"{p} %")];

    /// <summary>The fills of the master, music and effects bars.</summary>
    public List<Image> volumeBars = [];
    public List<Text> volumeValues = [];
    public Toggle soundOn = null!;
    public Toggle musicOn = null!;
    public Toggle soundCaptions = null!;

    public int Volume(int which) => which switch
    {
        Master => Options.MasterVolume,
        Music => Options.MusicVolume,
        _ => Options.EffectsVolume,
    };

    public void SetVolume(int which, int percent)
    {
        percent = Math.Clamp(percent, 0, OptionKeys.FullVolume);
        switch (which)
        {
            case Master: Options.MasterVolume = percent; break;
            case Music: Options.MusicVolume = percent; break;
            default: Options.EffectsVolume = percent; break;
        }
        RefreshSound();
    }

    /// <summary>
    /// A negative count lowers the volume: from 5, one step down asks for -5 and SetVolume stores
    /// 0.
    /// </summary>
    public void StepVolume(int which, int steps) => SetVolume(which, Volume(which) + steps * VolumeStep);

    /// <summary>A click on a bar sets the volume where it landed, to the nearest step.</summary>
    public void PointVolume(int which)
    {
        var rect = volumeBars[which].RectTransform.ScreenRect;
        // A bar with no width yet would divide by zero, so it counts as 0.
        float at = rect.Width > 0f ? (Input.PointerPosition.X - rect.X) / rect.Width : 0f;
        // If FullVolume is 100, a click at 0.37 gives 3.7 steps, rounded to 4, so 40 is stored.
        SetVolume(which, (int)MathF.Round(Math.Clamp(at, 0f, 1f) * OptionKeys.FullVolume / VolumeStep) * VolumeStep);
    }

    public void SetSoundOn(bool on)
    {
        Options.SoundOn = on;
        RefreshSound();
    }

    public void SetMusicOn(bool on)
    {
        Options.MusicOn = on;
        RefreshSound();
    }

    public void SetSoundCaptions(bool on)
    {
        Options.SoundCaptions = on;
        RefreshSound();
    }

    private void RefreshSound()
    {
        for (int i = 0; i < volumeBars.Count; i++)
        {
            int percent = Volume(i);
            volumeBars[i].FillAmount = percent / (float)OptionKeys.FullVolume;
            volumeValues[i].Content = Percents[percent];
        }
        // Set without notifying, so that showing a stored value does not count as a change by the
        // player.
        soundOn.SetIsOnWithoutNotify(Options.SoundOn);
        musicOn.SetIsOnWithoutNotify(Options.MusicOn);
        soundCaptions.SetIsOnWithoutNotify(Options.SoundCaptions);
    }
}
