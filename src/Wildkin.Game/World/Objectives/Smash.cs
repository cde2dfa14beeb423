using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Kit.Effects;

namespace Wildkin.Game.World.Objectives;

/// <summary>Breaking a "DestObj" object: retagged at once so nothing counts it twice, then shattered with the smash sound.</summary>
public static class Smash
{
    /// <summary>Breaks the object if it is still to be smashed; answers whether it was.</summary>
    public static bool Break(GameObject obj, AudioSource? source, AudioClip? sound)
    {
        if (!obj.CompareTag(WorldTags.DestObj)) return false;
        obj.Tag = Tags.Untagged;
        if (sound is not null) source?.PlayOneShot(sound);
        (obj.GetComponent<MeshShatter>() ?? obj.AddComponent<MeshShatter>()).Shatter(destroyObject: true);
        return true;
    }
}
