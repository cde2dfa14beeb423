using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// Lets a character far from every camera and from its <see cref="Focus"/> (the player) move and
/// animate on one frame in <see cref="FarRate"/>, in <see cref="FarthestRate"/> beyond
/// <see cref="FarthestDistance"/>: its motor, its capsule and its models' animation
/// then update on the same frames, each of those frames covering the time of the ones left out, and
/// characters take their phase from where they stand, so a herd spreads its cost over the frames
/// instead of piling it on one. Its mind (the AI, its wandering, its skills) still runs every frame,
/// so what it decides, and every random number it draws, comes on the same frames as it would
/// near; only where its body stands lags by a few frames. Within <see cref="NearDistance"/> of any
/// of them the whole character updates every frame; one coming near is back to every frame within
/// <see cref="FarRate"/> frames, long before anything it does can reach the player.
/// </summary>
public sealed class DistanceRate : Component
{
    /// <summary>Beyond this many metres from every camera and the focus a character counts as far.</summary>
    public float NearDistance = 60f;
    public int FarRate = 4;
    /// <summary>Beyond this many metres, deep in the haze, the rate drops again.</summary>
    public float FarthestDistance = 150f;
    public int FarthestRate = 8;
    /// <summary>What the game is about, the player's body; without one only the cameras count.</summary>
    public GameObject? Focus;

    private readonly List<Component> _parts = new();
    private int _every = 1;
    private int _phase;

    /// <summary>Whether the character updates at a far rate now.</summary>
    public bool IsFar => _every > 1;

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_parts, includeInactive: true);
        _parts.RemoveAll(static part => part is not (DistanceRate or CharacterMotor or CharacterController or Animator or LegacyAnimation or GaitController));
        var at = Transform.Position;
        // Where a creature was put is scattered enough to spread a herd's phases, and the same on every run.
        _phase = (int)MathF.Floor(at.X) * 7 + (int)MathF.Floor(at.Z) * 3;
        Apply(RateHere());
    }

    protected override void Update()
    {
        int every = RateHere();
        if (every != _every) Apply(every);
    }

    private void Apply(int every)
    {
        _every = every;
        // Its own rate is in the list too, so a far character also looks around at the far rate.
        for (int i = 0; i < _parts.Count; i++) _parts[i].SetUpdateRate(every, _phase);
    }

    private int RateHere()
    {
        var at = Transform.Position;
        float nearest = Focus is { IsDestroyed: false } focus ? Vector3.DistanceSquared(focus.Transform.Position, at) : float.PositiveInfinity;
        var cameras = Runtime.Cameras.Cameras;
        for (int i = 0; i < cameras.Count; i++) nearest = MathF.Min(nearest, Vector3.DistanceSquared(cameras[i].Transform.Position, at));
        if (nearest <= NearDistance * NearDistance) return 1;
        return Math.Max(1, nearest <= FarthestDistance * FarthestDistance ? FarRate : FarthestRate);
    }
}
