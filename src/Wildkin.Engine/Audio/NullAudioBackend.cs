namespace Wildkin.Engine.Audio;

public sealed class NullAudioBackend : IAudioBackend
{
}
