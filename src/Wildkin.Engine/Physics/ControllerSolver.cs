using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Moves a character controller in three legs: up by the step offset (and any upward motion),
/// across, then down by the same step plus any downward motion, plus, while walking on the ground,
/// as far as a walkable slope can drop away over the distance walked. Each leg advances in sub-steps of at
/// most half the radius, so nothing thinner is tunnelled through, and after each sub-step the capsule
/// is pushed out of what it overlaps. Walkable ground pushes straight up, which keeps walking speed
/// on gentle slopes; steeper surfaces push sideways only, so they act as walls.
/// </summary>
internal sealed class ControllerSolver
{
    private const int Iterations = 4;
    private const float CeilingNormalY = -0.5f;
    private readonly PhysicsWorld _world;
    private readonly List<Collider> _obstacles = new();
    // The obstacles' bounds side by side, so that each sub-step's screening of a crowd reads one array
    // instead of every collider's own object.
    private Bounds[] _obstacleBounds = new Bounds[64];

    public ControllerSolver(PhysicsWorld world) => _world = world;

    public CollisionFlags Move(CharacterController cc, Vector3 start, Vector3 motion, bool grounded, out Vector3 end)
    {
        var across = new Vector3(motion.X, 0f, motion.Z);
        float rise = MathF.Max(motion.Y, 0f), fall = MathF.Max(-motion.Y, 0f);
        float step = grounded && motion.Y <= 0f && across.LengthSquared() > 1e-12f ? MathF.Max(cc.StepOffset, 0f) : 0f;
        // Below 90 degrees, so level walls (normal y = 0) never count as ground and the snap stays finite.
        float slope = MathX.Clamp(cc.SlopeLimit, 0f, 89f) * MathX.Deg2Rad;
        float walkableY = MathF.Cos(slope);
        float feet = cc.ShapeAt(start, 0f).P0.Y - cc.Radius;
        var leg = new Leg(cc, walkableY, MathF.Max(cc.SkinWidth, 0f), feet + MathF.Max(cc.StepOffset, 0f));
        // Walking down a walkable slope the ground drops away by up to this much; the last leg follows it, within the step offset.
        float snap = step > 0f ? MathF.Min(across.Length() * MathF.Tan(slope), step) : 0f;
        Gather(cc, start, leg.Skin + step + snap + motion.Length());

        var flags = CollisionFlags.None;
        var pos = start;
        // A step-up that meets a ceiling is not the caller's collision, so the up leg reports only real rises.
        pos = Advance(leg, pos, new Vector3(0f, rise + step, 0f), rise > 0f, ref flags, settle: false);
        pos = Advance(leg, pos, across, true, ref flags, settle: false);
        var landing = CollisionFlags.None;
        pos = Advance(leg, pos, new Vector3(0f, -(fall + step + snap), 0f), true, ref landing, settle: true);
        // Without ground under it the controller walked off an edge: it takes the snap back and falls normally.
        if (snap > 0f && (landing & CollisionFlags.Below) == 0) pos.Y += snap;
        flags |= landing;
        end = pos;
        return flags;
    }

    /// <summary>Nearby solid colliders, except the controller itself, its own children and the layers it passes through.</summary>
    private void Gather(CharacterController cc, Vector3 start, float reach)
    {
        _world.Query(cc.ShapeAt(start, 0f).ComputeBounds().Expanded(reach), _obstacles);
        var self = cc.Transform;
        int kept = 0;
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (o == cc || o.IsTrigger || o.Transform.IsChildOf(self) || Layers.Contains(cc.ExcludeLayers, o.GameObject.Layer)) continue;
            if (kept == _obstacleBounds.Length) Array.Resize(ref _obstacleBounds, kept * 2);
            _obstacleBounds[kept] = o.CachedBounds;
            _obstacles[kept++] = o;
        }
        _obstacles.RemoveRange(kept, _obstacles.Count - kept);
    }

    private Vector3 Advance(in Leg leg, Vector3 pos, Vector3 delta, bool report, ref CollisionFlags flags, bool settle)
    {
        float length = delta.Length();
        int steps = (int)MathF.Ceiling(length / MathF.Max(leg.Controller.Radius * 0.5f, 0.01f));
        if (steps == 0)
        {
            // The last leg always settles, so standing still on the ground still reports grounded.
            return settle ? Resolve(leg, pos, Vector3.Zero, report, ref flags) : pos;
        }
        var stepDelta = delta / steps;
        for (int i = 0; i < steps; i++) pos = Resolve(leg, pos + stepDelta, stepDelta, report, ref flags);
        return pos;
    }

    private Vector3 Resolve(in Leg leg, Vector3 pos, Vector3 delta, bool report, ref CollisionFlags flags)
    {
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            bool pushed = false;
            // Contacts are found with the radius grown by the skin; only the part past the skin is pushed out.
            var capsule = leg.Controller.ShapeAt(pos, leg.Skin);
            var reach = capsule.ComputeBounds();
            for (int i = 0; i < _obstacles.Count; i++)
            {
                if (!_obstacleBounds[i].Intersects(reach)) continue;
                var o = _obstacles[i];
                if (!Narrowphase.Contact(capsule, o.Shape, out var normal, out float depth)) continue;
                var surface = normal.Y > 0f && normal.Y < leg.WalkableY ? SurfaceUnder(leg, o, capsule, normal, depth) : normal;
                if (report) flags |= Classify(leg, surface, delta);
                float penetration = depth - leg.Skin;
                if (penetration <= 1e-5f) continue;
                pos += Push(leg, surface, normal, penetration);
                capsule = leg.Controller.ShapeAt(pos, leg.Skin);
                reach = capsule.ComputeBounds();
                pushed = true;
            }
            if (!pushed) break;
        }
        return pos;
    }

    /// <summary>
    /// The rounded bottom meets a ledge's edge at a steep angle even when the ledge is flat on top.
    /// Probing the surface just inside the contact tells an edge (flat on top: stand on it, which
    /// is how steps are mounted) from a real steep slope (keep the steep normal). Only edges within
    /// the step offset of the feet count, or the roundness would mount ledges up to the radius.
    /// </summary>
    private static Vector3 SurfaceUnder(in Leg leg, Collider obstacle, in WorldShape capsule, Vector3 normal, float depth)
    {
        // Upward normals on an upright capsule come from its lower cap, whose centre is P0.
        var contact = capsule.P0 - normal * (capsule.Radius - depth);
        if (contact.Y > leg.StepTop) return normal;
        var inward = Vector3.Normalize(new Vector3(-normal.X, 0f, -normal.Z));
        var probe = contact + inward * 0.02f + new Vector3(0f, 0.05f, 0f);
        if (!ShapeRaycast.Cast(obstacle.Shape, probe, -Vector3.UnitY, 0.1f, out _, out var surface)) return normal;
        return surface.Y >= leg.WalkableY ? surface : normal;
    }

    private static CollisionFlags Classify(in Leg leg, Vector3 normal, Vector3 delta)
    {
        if (normal.Y >= leg.WalkableY) return CollisionFlags.Below;
        if (normal.Y <= CeilingNormalY) return CollisionFlags.Above;
        // A wall counts only while the controller moves into it, not when sliding past or leaving.
        return Vector3.Dot(delta, normal) < 0f ? CollisionFlags.Sides : CollisionFlags.None;
    }

    /// <summary>The push out of a contact, its direction chosen by the surface met, its length by the contact normal.</summary>
    private static Vector3 Push(in Leg leg, Vector3 surface, Vector3 normal, float penetration)
    {
        if (surface.Y >= leg.WalkableY) return new Vector3(0f, penetration / MathF.Max(normal.Y, 0.2f), 0f);
        if (normal.Y <= CeilingNormalY) return normal * penetration;
        var flat = new Vector3(normal.X, 0f, normal.Z);
        float flatLength = flat.Length();
        if (flatLength < 1e-3f) return normal * penetration;
        return flat / flatLength * (penetration / MathF.Max(flatLength, 0.2f));
    }

    private readonly struct Leg(CharacterController controller, float walkableY, float skin, float stepTop)
    {
        public readonly CharacterController Controller = controller;
        /// <summary>Ground whose normal has at least this upward part is walkable.</summary>
        public readonly float WalkableY = walkableY;
        public readonly float Skin = skin;
        /// <summary>Highest edge the controller may mount during this move.</summary>
        public readonly float StepTop = stepTop;
    }
}
