/*
 * Turns the frame-to-frame movement of nearby animals into short-lived puffs and draws them. Sync
 * compares each animal's position with the one stored in its Mover, tests it against the water and
 * the ground, and writes puffs into a ring through Spawn. Draw then works out where each puff is
 * from its birth values and the time Sync stored, so it can run for several views without changing
 * a puff. Sync has to run first in a frame: until its first call there is no time, and Draw
 * returns 0.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Props;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Rendering;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Dust kicked up under running animals and where one lands hard, a splash and rings when one
/// wades into water, ripples while it wades on. Read from how each animal near the eye moved
/// since the last frame, on game time, so a fixed-step run repeats them. A fixed pool of puffs
/// drawn as two shared meshes; a steady frame allocates nothing.
/// </summary>
internal sealed class PuffLayer : IDisposable
{
    private const int MaxPuffs = 48;
    private const float Near = 30f;
    private const float RunSpeed = 5.5f, HardLanding = -4.5f;
    private const float DustEvery = 0.09f, RippleEvery = 0.45f;
    private static readonly Color Dust = new(232, 220, 192, 255);
    private static readonly Color Spray = new(226, 240, 250, 255);

    private enum Kind : byte { Dust, Drop, Ripple }

    /// <summary>
    /// Holds birth values only; nothing is stepped per frame. An untouched slot has a Life of 0,
    /// which Draw takes as empty.
    /// </summary>
    private struct Puff
    {
        public Vector3 From, Velocity;
        public double Born;
        public float Life, Size;
        public Kind Kind;
    }

    private struct Mover
    {
        public Vector3 Last;
        public float FallSpeed;
        public bool InWater;
        public double NextDust, NextRipple;
        /// <summary>
        /// Frame of the last sighting within reach; a gap in it restarts the measurement.
        /// </summary>
        public long SeenFrame;
    }

    private readonly Puff[] _puffs = new Puff[MaxPuffs];
    private int _next;
    private uint _spawned;
    // Sized for a busy level up front: an animal first coming near should not grow it mid-game.
    private readonly Dictionary<RigRenderer, Mover> _byRig = new(512);
    private readonly List<RigRenderer> _gone = new();
    private double _time = double.NaN;
    private Mesh? _puff, _ripple;

    public void Sync(List<RigRenderer> rigs, List<WaterSurface> waters, TerrainLayer terrain, Vector3 eye, double time, long frame)
    {
        float dt = double.IsNaN(_time) ? 0f : (float)(time - _time);
        _time = time;
        foreach (var rig in rigs)
        {
            var at = rig.Transform.Position;
            if (Vector3.DistanceSquared(at, eye) > Near * Near) continue;
            // Kept while the animal lives, so animals wandering in and out of reach cost nothing new.
            ref var mover = ref CollectionsMarshal.GetValueRefOrAddDefault(_byRig, rig, out bool known);
            // Seen in frame 10 and again in 12, an animal starts afresh; otherwise two frames of
            // travel over one frame's dt would read as a burst of speed. Taking InWater from the
            // present spot keeps one already standing in water from splashing.
            if (!known || mover.SeenFrame < frame - 1)
            {
                // Back in reach (or new): how it moves counts from now.
                mover.Last = at;
                mover.FallSpeed = 0f;
                mover.InWater = Wading(at, waters, out _);
                mover.SeenFrame = frame;
                continue;
            }
            mover.SeenFrame = frame;
            // No game time has passed, as on the first call or in a pause. Last stays as it was,
            // so movement made meanwhile counts in the next step.
            if (dt <= 0f) continue;
            var velocity = (at - mover.Last) / dt;
            mover.Last = at;
            bool grounded = terrain.TryGroundHeight(at.X, at.Z, frame, out float ground) && at.Y - ground < 0.25f;
            bool wading = Wading(at, waters, out float level);
            float speed = new Vector2(velocity.X, velocity.Z).Length();
            // The order matters: entering water wins over a ripple, and both water cases come
            // before those on land.
            if (wading && !mover.InWater) Splash(at with { Y = level }, speed, time);
            else if (wading && speed > 1f && time >= mover.NextRipple)
            {
                Spawn(Kind.Ripple, at with { Y = level + 0.02f }, Vector3.Zero, time, 1.4f, 0.5f);
                mover.NextRipple = time + RippleEvery;
            }
            else if (!wading && grounded && mover.FallSpeed < HardLanding) Landing(at, time);
            else if (!wading && grounded && speed > RunSpeed && time >= mover.NextDust)
            {
                var back = -new Vector3(velocity.X, 0f, velocity.Z) / speed;
                Spawn(Kind.Dust, at + back * 0.3f + Side(back) * (Random() - 0.5f) * 1.1f, back * 0.5f + Vector3.UnitY * (0.6f + 0.4f * Random()), time, 0.7f, 0.22f + 0.12f * Random());
                mover.NextDust = time + DustEvery;
            }
            mover.InWater = wading;
            // Landing tests the previous frame's fall, since contact has already slowed this one.
            // A fall of -6 followed by a grounded frame passes the -4.5 limit once, then the zero
            // stored here stops a repeat.
            mover.FallSpeed = grounded ? 0f : velocity.Y;
        }
        // Covers animals out of reach too, as the loop above skips those.
        foreach (var rig in _byRig.Keys)
            if (rig.IsDestroyed) _gone.Add(rig);
        foreach (var rig in _gone) _byRig.Remove(rig);
        _gone.Clear();
    }

    public int Draw(LitShader shader, in Frustum frustum)
    {
        if (double.IsNaN(_time)) return 0;
        _puff ??= CritterProps.Puff().ToMesh();
        _ripple ??= CritterProps.Ripple().ToMesh();
        int drawn = 0;
        for (int i = 0; i < _puffs.Length; i++)
        {
            ref readonly var p = ref _puffs[i];
            float age = (float)(_time - p.Born);
            // A negative age is a puff born ahead of time, such as a splash's second ring. Testing
            // Life first also keeps the division below from meeting zero.
            if (p.Life <= 0f || age < 0f || age > p.Life) continue;
            float f = age / p.Life;
            var at = p.From + p.Velocity * age;
            // Half of gravity's 9.8 times age squared: a drop falls about 1.76 m below its
            // straight path in its 0.6 s.
            if (p.Kind == Kind.Drop) at.Y -= 4.9f * age * age;
            if (!frustum.Intersects(at, p.Size * 2f)) continue;
            switch (p.Kind)
            {
                case Kind.Ripple:
                    // Widens and thins out to nothing.
                    float r = p.Size * (0.3f + f);
                    // The scale runs from 0.3 to 1.3 times Size, so a wading ripple of 0.5 goes
                    // from 0.15 to 0.65.
                    shader.Draw(_ripple.Value, S(r, 1f, r) * T(at), ColorMath.Scale(Spray, 1f - 0.3f * f));
                    break;
                default:
                    // Swells, then shrinks away: no see-through sorting needed.
                    float s = p.Size * (p.Kind == Kind.Dust ? MathF.Sin(MathF.PI * MathF.Sqrt(f)) : 1f - f);
                    // The square root brings dust to full size at a quarter of its life, 0.175 s
                    // into 0.7; drops shrink evenly from the start.
                    shader.Draw(_puff.Value, S(s) * T(at), p.Kind == Kind.Dust ? Dust : Spray);
                    break;
            }
            drawn++;
        }
        return drawn;
    }

    public void Dispose()
    {
        if (_puff is { } puff) Raylib.UnloadMesh(puff);
        if (_ripple is { } ripple) Raylib.UnloadMesh(ripple);
        _puff = _ripple = null;
        _byRig.Clear();
    }

    /// <summary>
    /// Takes ten of the ring's slots.
    /// </summary>
    private void Splash(Vector3 at, float speed, double time)
    {
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.Tau * k / 8f + Random();
            var out_ = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Spawn(Kind.Drop, at + out_ * 0.3f, out_ * (1.2f + Random()) + Vector3.UnitY * (2.5f + Random() * 1.5f + speed * 0.2f), time, 0.6f, 0.16f);
        }
        Spawn(Kind.Ripple, at + new Vector3(0f, 0.02f, 0f), Vector3.Zero, time, 1.2f, 1.2f);
        Spawn(Kind.Ripple, at + new Vector3(0f, 0.02f, 0f), Vector3.Zero, time + 0.25, 1.4f, 1.6f);
    }

    private void Landing(Vector3 at, double time)
    {
        for (int k = 0; k < 6; k++)
        {
            float a = MathF.Tau * k / 6f + Random() * 0.5f;
            var out_ = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Spawn(Kind.Dust, at + out_ * 0.4f, out_ * 1.4f + Vector3.UnitY * 0.3f, time, 0.8f, 0.4f);
        }
    }

    /// <summary>
    /// Overwrites the slot written longest ago, even if its puff is still showing.
    /// </summary>
    private void Spawn(Kind kind, Vector3 from, Vector3 velocity, double born, float life, float size)
    {
        _puffs[_next] = new Puff { Kind = kind, From = from, Velocity = velocity, Born = born, Life = life, Size = size };
        _next = (_next + 1) % _puffs.Length;
    }

    /// <summary>
    /// The first matching surface wins. With its level at 10, heights from 7 to 9.95 count as
    /// wading; Size.Y spans the Z axis.
    /// </summary>
    private static bool Wading(Vector3 at, List<WaterSurface> waters, out float level)
    {
        foreach (var water in waters)
        {
            var centre = water.Transform.Position;
            var half = water.Size * 0.5f;
            if (MathF.Abs(at.X - centre.X) > half.X || MathF.Abs(at.Z - centre.Z) > half.Y || at.Y > centre.Y - 0.05f || at.Y < centre.Y - 3f) continue;
            level = centre.Y;
            return true;
        }
        level = 0f;
        return false;
    }

    private static Vector3 Side(Vector3 v) => new(v.Z, 0f, -v.X);

    // Counted, not clocked: the same run scatters its puffs the same way.
    private float Random()
    {
        uint h = ++_spawned * 2654435761u;
        h = (h ^ (h >> 15)) * 2246822519u;
        // Keeps 24 bits, which a float holds exactly, so the result stays below 1.
        return ((h ^ (h >> 13)) & 0xFFFFFF) / (float)0x1000000;
    }
}
