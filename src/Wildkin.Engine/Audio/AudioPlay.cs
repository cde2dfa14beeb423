namespace Wildkin.Engine.Audio;

/// <summary>
/// One start of a sound on a source. <see cref="Volume"/> is the effective volume it starts at
/// (source volume x listener, master and group volumes, x <see cref="VolumeScale"/> for a one-shot); when the source's
/// volume later changes, a one-shot keeps its scale. <see cref="Time"/> is the game time it started.
/// </summary>
public readonly record struct AudioPlay(int Source, AudioClip Clip, float Volume, float VolumeScale, float Pitch, bool Loop, bool OneShot, double Time);
