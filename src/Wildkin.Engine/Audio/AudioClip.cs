namespace Wildkin.Engine.Audio;

/// <summary>A sound by name; the backend maps the name to what it really plays. <see cref="Length"/> is in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        Name = name;
        Length = length > 0f ? length : 0f;
    }

    public string Name { get; }
    public float Length { get; }

    public override string ToString() => Name;
}
