using Wildkin.Engine.Core;

namespace Wildkin.Engine.Animation;

/// <summary>
/// A legacy clip: a name, a length and a wrap mode. A clip that really moves something has a
/// sampler, called each frame it plays with the object and the clip-local time (already wrapped);
/// models without one are posed by the renderer from the clip's name and time.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once, Action<GameObject, float>? sampler = null)
    {
        Name = name;
        Length = length > 0f ? length : 0f;
        WrapMode = wrapMode;
        Sampler = sampler;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public Action<GameObject, float>? Sampler { get; }

    public override string ToString() => Name;
}
