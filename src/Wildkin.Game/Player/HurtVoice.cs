using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Level;

namespace Wildkin.Game.Player;

/// <summary>
/// The animal's cry when a blow lands, on a voice of its own whose caption points to the side the
/// blow came from, and shows only when that side is out of the camera's view: a bite from behind
/// is then seen as well as heard.
/// </summary>
public sealed class HurtVoice : Component
{
    /// <summary>How far from the animal, against the blow's direction, the blow is taken to come from.</summary>
    public const float BlowDistance = 2f;

    public AudioSource voice = null!;
    public SoundCaption caption = null!;
    public AudioClip? hurt;

    /// <summary>Every blow that is not evaded sends this, with the direction it travels.</summary>
    public void Flinch(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        caption.from = Transform.Position - flat * BlowDistance + Vector3.UnitY;
        voice.PlayOneShot(hurt);
    }
}
