using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The music switch and the one music player that outlives the scenes. Each menu brings a copy with
/// its own switch; the first copy stays, later ones apply their switch, hand it to the first and go.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The music switch: on means music plays.</summary>
    public Toggle musicOnOff = null!;
    /// <summary>The surviving music player.</summary>
    public static AudioManager? instance
    {
        get => Session.MenuMusic as AudioManager;
        set => Session.MenuMusic = value;
    }

    protected override void Start()
    {
        // The switch shows the stored setting; otherwise each visit to the menu would turn music back on.
        musicOnOff.SetIsOnWithoutNotify(StoredKeys.Music.Read(Store) == 0);
        MusicOnOff();
        if (instance is { IsDestroyed: false } kept && kept != this && kept.Runtime == Runtime)
        {
            kept.Take(musicOnOff);
            kept.Resume();
            Destroy(GameObject);
            return;
        }
        instance = this;
        Take(musicOnOff);
        Scenes.KeepAcrossLoads(GameObject);
    }

    /// <summary>Applies the switch: the music source plays exactly while it is on, and the choice is stored.</summary>
    public void MusicOnOff()
    {
        var source = GetComponent<AudioSource>();
        if (source is not null) source.Enabled = musicOnOff.IsOn;
        StoredKeys.Music.Write(Store, musicOnOff.IsOn ? 0 : 1);
    }

    /// <summary>Back in the menu the music starts again: a level's own music has taken over from it meanwhile.</summary>
    private void Resume()
    {
        var source = GetComponent<AudioSource>();
        if (source is { IsActiveAndEnabled: true }) source.Play();
    }

    // A later menu's switch would otherwise drive a player that is already gone.
    private void Take(Toggle toggle)
    {
        musicOnOff = toggle;
        Session.MusicSwitch = toggle;
        toggle.OnValueChanged.AddListener(_ => MusicOnOff());
    }
}
