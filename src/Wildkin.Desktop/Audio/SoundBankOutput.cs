using Wildkin.Game.Content;

namespace Wildkin.Desktop.Audio;

/// <summary>The sound bank as the backend's output: effects by name, loops and music as named streams.</summary>
public sealed class SoundBankOutput(SoundBank bank) : ISoundOutput
{
    private static readonly HashSet<string> Effects = [.. SoundNames.Effects];
    private static readonly HashSet<string> Loops = [.. SoundNames.Loops];
    private static readonly HashSet<string> Music = [.. SoundNames.Music];

    public bool IsEffect(string name) => Effects.Contains(name);
    public bool IsLoop(string name) => Loops.Contains(name);
    public bool IsMusic(string name) => Music.Contains(name);

    public void PlayEffect(string name, float volume, float pitch) => bank.Play(name, volume, pitch);

    public void StartLoop(string name, float volume)
    {
        // The volume goes first, so a loop starts at its source's level, not at full.
        bank.SetLoopVolume(name, volume);
        if (IsMusic(name)) bank.PlayMusic(name);
        else bank.StartLoop(name);
    }

    public void StopLoop(string name)
    {
        if (IsMusic(name)) bank.StopMusic();
        else bank.StopLoop(name);
    }

    public void SetLoopVolume(string name, float volume) => bank.SetLoopVolume(name, volume);

    public void Update() => bank.Update();
}
