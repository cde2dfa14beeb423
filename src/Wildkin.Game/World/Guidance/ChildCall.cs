using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Guidance;

/// <summary>
/// The caged child calls for its parent every <see cref="interval"/> seconds of game time, from the
/// cage, until it is freed and follows; its voice carries a caption with the cage's direction. It
/// lives on the cage, so it calls only in the quest that shows the cage.
/// </summary>
public sealed class ChildCall : Component
{
    public float interval = 8f;
    public AudioSource voice = null!;
    public AudioClip? call;
    /// <summary>The caged child: it stops calling once it follows.</summary>
    public FollowerAI? child;

    private float _wait;

    protected override void OnEnable() => _wait = interval * 0.25f;

    protected override void Update()
    {
        if (child is { Following: true }) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = interval;
        voice.PlayOneShot(call);
    }
}
