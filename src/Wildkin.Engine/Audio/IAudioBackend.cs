namespace Wildkin.Engine.Audio;

public interface IAudioBackend
{
}
