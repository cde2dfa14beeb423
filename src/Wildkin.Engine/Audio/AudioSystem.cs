namespace Wildkin.Engine.Audio;

public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }
    public float ListenerVolume { get; set; } = 1f;
}
