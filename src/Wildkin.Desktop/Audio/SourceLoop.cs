namespace Wildkin.Desktop.Audio;

/// <summary>The streamed sound one audio source holds: a loop or music, endless or cut off at a time.</summary>
internal sealed class SourceLoop(string name, bool music, float volume, double until)
{
    public string Name { get; } = name;
    public bool Music { get; } = music;
    public float Volume { get; set; } = volume;
    public bool Paused { get; set; }

    /// <summary>Seconds on the backend's clock when it stops by itself; infinity for a looping clip.</summary>
    public double Until { get; } = until;
}
