using Wildkin.Game.Content;
namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// Synthesises every clip of the game as 16-bit mono PCM. Pure and deterministic: the same name
/// always yields the same samples, and nothing here touches an audio device.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Synthesises the clip called <paramref name="name"/> (one of <see cref="SoundNames"/>).</summary>
    /// <exception cref="ArgumentException">The name is not a known clip.</exception>
    public static short[] Generate(string name) => name switch
    {
        SoundNames.Click => EffectRecipes.Click(),
        SoundNames.Coin => EffectRecipes.Coin(),
        SoundNames.Hoof => EffectRecipes.Hoof(),
        SoundNames.HoovesRun => EffectRecipes.HoovesRun(),
        SoundNames.Success => EffectRecipes.Success(),
        SoundNames.Hurt => EffectRecipes.Hurt(),
        SoundNames.Bite => EffectRecipes.Bite(),
        SoundNames.Smash => EffectRecipes.Smash(),
        SoundNames.Splash => EffectRecipes.Splash(),
        SoundNames.Tick => EffectRecipes.Tick(),
        SoundNames.Beep => EffectRecipes.Beep(),
        SoundNames.ChildCall => CreatureRecipes.ChildCall(),
        SoundNames.Squeal => CreatureRecipes.Squeal(),
        SoundNames.Growl => CreatureRecipes.Growl(),
        SoundNames.Roar => CreatureRecipes.Roar(),
        SoundNames.Stampede => CreatureRecipes.Stampede(),
        SoundNames.Birdsong => AmbienceRecipes.Birdsong(),
        SoundNames.MenuMusic => MusicSequencer.Render(MusicScores.Menu),
        SoundNames.LevelMusic => MusicSequencer.Render(MusicScores.Level),
        _ => throw new ArgumentException($"No sound is called '{name}'.", nameof(name)),
    };
}
