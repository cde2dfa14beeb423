/*
 * Stands in for the sound device in the backend tests: it sorts names by the game's own SoundNames
 * lists and turns each playing call into one text line, so a test can compare whole sequences.
 */
using System.Globalization;
using Wildkin.Desktop.Audio;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Audio;

/// <summary>The sound bank's names, with every call written down as a line such as "start hooves_run 0.5".</summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    public List<string> Calls { get; } = [];

    public bool IsEffect(string name) => SoundNames.Effects.Contains(name);
    public bool IsLoop(string name) => SoundNames.Loops.Contains(name);
    public bool IsMusic(string name) => SoundNames.Music.Contains(name);

    public void PlayEffect(string name, float volume, float pitch) => Calls.Add($"effect {name} {F(volume)} {F(pitch)}");
    public void StartLoop(string name, float volume) => Calls.Add($"start {name} {F(volume)}");
    public void StopLoop(string name) => Calls.Add($"stop {name}");
    public void SetLoopVolume(string name, float volume) => Calls.Add($"volume {name} {F(volume)}");

    public void Update()
    {
    }

    /// <summary>
    /// At most two decimals and no trailing zeros, so 1 reads "1" and float rounding stays hidden;
    /// the invariant culture keeps the decimal point on any machine.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
