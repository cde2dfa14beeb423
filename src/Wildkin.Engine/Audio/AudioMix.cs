namespace Wildkin.Engine.Audio;

/// <summary>The group a source mixes into; each group has its own volume in <see cref="AudioSystem"/>.</summary>
public enum AudioMix
{
    Effects,
    Music,
}
