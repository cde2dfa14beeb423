using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Level;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player;

/// <summary>
/// The animal's cry when a blow lands, on a voice of its own whose caption points to whoever dealt
/// it, and shows only when they are out of the camera's view: a bite from off screen is then seen
/// as well as heard.
/// </summary>
public sealed class HurtVoice : Component
{
    public AudioSource voice = null!;
    public SoundCaption caption = null!;
    public AudioClip? hurt;

    /// <summary>Every blow that is not evaded sends this, with the payload that landed.</summary>
    public void Struck(HitPayload blow)
    {
        var dealer = blow.Shooter is { IsDestroyed: false } shooter ? shooter.Transform : blow.Transform;
        caption.from = dealer.Position + Vector3.UnitY;
        voice.PlayOneShot(hurt);
    }
}
