using Wildkin.Engine.Audio;
using Wildkin.Game.State;

namespace Wildkin.Game.Options;

public sealed partial class GameOptions
{
    public int MasterVolume
    {
        get => Percent(Runtime.Audio.MasterVolume);
        set => Runtime.Audio.MasterVolume = StoreVolume(OptionKeys.MasterVolume, value);
    }

    public int MusicVolume
    {
        get => Percent(Runtime.Audio.MixVolume(AudioMix.Music));
        set => Runtime.Audio.SetMixVolume(AudioMix.Music, StoreVolume(OptionKeys.MusicVolume, value));
    }

    public int EffectsVolume
    {
        get => Percent(Runtime.Audio.MixVolume(AudioMix.Effects));
        set => Runtime.Audio.SetMixVolume(AudioMix.Effects, StoreVolume(OptionKeys.EffectsVolume, value));
    }

    /// <summary>The main menu's sound switch: all sound off or on for the rest of the run, not stored.</summary>
    public bool SoundOn
    {
        get => Runtime.Audio.ListenerVolume > 0f;
        set => Runtime.Audio.ListenerVolume = value ? 1f : 0f;
    }

    /// <summary>
    /// The music switch, stored as "music". The menu's switch is flipped when it is up, so that it
    /// shows the same and its player follows; any other music source of the scene starts or stops.
    /// </summary>
    public bool MusicOn
    {
        get => StoredKeys.Music.Read(Store) == 0;
        set
        {
            StoredKeys.Music.Write(Store, value ? 0 : 1);
            if (Session.MenuMusic is { IsDestroyed: false } && Session.MusicSwitch is { IsDestroyed: false } toggle) toggle.IsOn = value;
            Runtime.FindObjectsOfType(_sources);
            foreach (var source in _sources)
                if (source.Mix == AudioMix.Music && source.GameObject != Session.MenuMusic?.GameObject) source.Enabled = value;
            _sources.Clear();
        }
    }

    private readonly List<AudioSource> _sources = new();
    private bool _soundCaptions;

    /// <summary>Captions for the sounds that tell something (a predator near, a blow from out of view, the countdown); the HUD reads it at each sound.</summary>
    public bool SoundCaptions
    {
        get => _soundCaptions;
        set => _soundCaptions = StoreSwitch(OptionKeys.SoundCaptions, value);
    }

    private void LoadSound()
    {
        Runtime.Audio.MasterVolume = OptionKeys.MasterVolume.Read(Store, Log) / (float)OptionKeys.FullVolume;
        Runtime.Audio.SetMixVolume(AudioMix.Music, OptionKeys.MusicVolume.Read(Store, Log) / (float)OptionKeys.FullVolume);
        Runtime.Audio.SetMixVolume(AudioMix.Effects, OptionKeys.EffectsVolume.Read(Store, Log) / (float)OptionKeys.FullVolume);
        _soundCaptions = OptionKeys.SoundCaptions.Read(Store, Log) == 1;
    }

    private float StoreVolume(SettingKey key, int percent)
    {
        key.Write(Store, percent);
        return Math.Clamp(percent, key.Min, key.Max) / (float)OptionKeys.FullVolume;
    }

    private static int Percent(float volume) => (int)MathF.Round(volume * OptionKeys.FullVolume);
}
