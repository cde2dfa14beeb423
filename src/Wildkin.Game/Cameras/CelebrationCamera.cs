using Wildkin.Engine.Core;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The celebration's camera ("RotCam"): while the level shows it, it circles the player's animal, or holds still
/// facing it with reduced camera motion. The level's progress switches it on and off.
/// </summary>
public sealed class CelebrationCamera : Component
{
    public const float OrbitDegreesPerSecond = 30f;

    public Transform subject = null!;
    /// <summary>The player's camera choices; the level hands over the options' own.</summary>
    public LookSettings look = new();

    protected override void Update() => CameraOrbit.Frame(Transform, subject.Position, OrbitDegreesPerSecond * Time.DeltaTime, look);
}
