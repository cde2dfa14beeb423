using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Level;

/// <summary>
/// Marks the audio source on its object as one whose sounds tell the player something, and says
/// what: every sound the source starts is shown as this caption (when the player wants captions),
/// with an arrow towards where it came from. Sources without one, the ambience and the music, are
/// never captioned.
/// </summary>
public sealed class SoundCaption : Component
{
    /// <summary>How near a predator must be for its roar, howl or snap to be captioned.</summary>
    public const float PredatorRange = 25f;

    /// <summary>The words shown; a source may change them before each sound.</summary>
    public string text = "";
    /// <summary>Only heard within this many metres of the player's animal; 0 anywhere.</summary>
    public float range;
    /// <summary>Shows an arrow towards the sound; off for sounds that come from nowhere in the world (a countdown).</summary>
    public bool directional = true;
    /// <summary>Captioned only when where it came from is outside the camera's view (a blow from behind).</summary>
    public bool outOfViewOnly;
    /// <summary>Where the sound is heard from when not from this object (whoever dealt a blow); set before each sound.</summary>
    public Vector3? from;
    /// <summary>Heard from the shooter of this object's payload: a monster's roar lands on its prey but comes from the monster.</summary>
    public bool fromShooter;

    /// <summary>Where the sound comes from now.</summary>
    public Vector3 Origin
    {
        get
        {
            if (from is { } point) return point;
            if (fromShooter && GetComponent<HitPayload>()?.Shooter is { IsDestroyed: false } shooter) return shooter.Transform.Position;
            return Transform.Position;
        }
    }
}
