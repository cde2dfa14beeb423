using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using static Wildkin.Desktop.Art.Geometry.MatrixShorthand;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// Draws posed animals with the lit shader, each with a soft blob shadow (a disc fading to clear
/// at its rim) that follows the body and shrinks as it leaves the ground, unless the sun's shadow
/// map covers it. Both wait for <see cref="Flush"/>, which draws every blob in one instanced draw and
/// then every animal of one rig mesh in one. Draw after the terrain, so the shadow blends over it.
/// </summary>
public sealed class RigDrawer : IDisposable
{
    private const int ShadowSegments = 16;
    // Darkness of the shadow's centre, 0..255.
    private const byte ShadowStrength = 120;
    private readonly LitShader _shader;
    private readonly Mesh _shadow;
    // One queue per rig mesh drawn since the last flush; kept for the next frames.
    private readonly List<RigInstances> _queues = new();
    // Blob shadows queued since the last flush, drawn before the animals.
    private readonly RigInstances _blobs = new();

    public RigDrawer(LitShader shader)
    {
        _shader = shader;
        _shadow = BuildShadow().ToSoftMesh();
        _blobs.Begin(_shadow);
    }

    /// <summary>The camera position this frame; animals further than <see cref="DetailDistance"/> draw coarser.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>False while drawing into the sun's shadow map: casters take no blob.</summary>
    public bool Blobs { get; set; } = true;

    /// <summary>Where the sun's shadow map falls this frame (radius 0: nowhere); animals in it cast real shadows instead of blobs.</summary>
    public Vector3 MappedCentre { get; set; }
    public float MappedRadius { get; set; }

    /// <summary>Distance (m) at which a horse-sized animal drops a level of detail, and twice that the next.</summary>
    public float DetailDistance { get; set; } = 22f;

    /// <summary>Queues the animal and its blob for <see cref="Flush"/>.</summary>
    /// <param name="world">Places the animal's feet: its origin on the ground, facing +Z.</param>
    /// <param name="shadow">False leaves the blob shadow out (animals set not to cast one).</param>
    /// <param name="coarsest">Draws the far silhouette whatever the distance.</param>
    public void Draw(Rig rig, in RigPose pose, in Matrix4x4 world, Color tint, bool shadow = true, bool coarsest = false)
    {
        if (shadow && Blobs && !Mapped(world.Translation)) DrawShadow(rig, pose, world);
        // Smaller animals drop detail sooner: they cover fewer pixels at the same distance.
        float step = DetailDistance * MathF.Max(0.4f, MathF.Sqrt(rig.RestBodyHeight));
        int level = coarsest ? rig.DetailLevels - 1 : (int)(Vector3.Distance(world.Translation, Eye) / step);
        QueueFor(rig.Level(level)).Add(pose.Joints, world, tint);
    }

    /// <summary>Draws the blobs and animals queued since the last flush: the blobs in one instanced draw, the animals in one per rig mesh.</summary>
    public void Flush()
    {
        if (_blobs.Count > 0)
        {
            Rlgl.DisableDepthMask();
            _blobs.Draw(_shader, soft: true);
            Rlgl.EnableDepthMask();
        }
        foreach (var queue in _queues)
            if (queue.Count > 0) queue.Draw(_shader);
    }

    private RigInstances QueueFor(in Mesh mesh)
    {
        RigInstances? empty = null;
        foreach (var queue in _queues)
        {
            if (queue.Count == 0) empty ??= queue;
            else if (queue.Mesh.VaoId == mesh.VaoId) return queue;
        }
        if (empty is null) _queues.Add(empty = new RigInstances());
        empty.Begin(mesh);
        return empty;
    }

    private void DrawShadow(Rig rig, in RigPose pose, in Matrix4x4 world)
    {
        var body = pose.Joint(RigBone.Body).Translation;
        float lift = MathF.Max(0f, body.Y - rig.RestBodyHeight);
        float scale = 1f / (1f + lift / MathF.Max(rig.RestBodyHeight, 0.1f));
        var profile = rig.Profile;
        var centre = Vector3.Transform(new Vector3(body.X, 0f, body.Z), world);
        var forward = Vector3.TransformNormal(Vector3.UnitZ, world);
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float width = MathF.Max(profile.BodyWidth * 1.25f, profile.BodyHeight * 0.9f) * scale;
        float length = (profile.BodyLength * 0.75f + profile.HeadLength * 0.3f) * scale;
        var at = S(width, 1f, length) * RY(yaw) * T(centre + new Vector3(0, 0.04f, 0));
        // The blob is one bone: its placement is that bone's matrix.
        _blobs.Add(new ReadOnlySpan<Matrix4x4>(in at), Matrix4x4.Identity, Color.White);
    }

    private bool Mapped(Vector3 at)
    {
        float dx = at.X - MappedCentre.X, dz = at.Z - MappedCentre.Z;
        return dx * dx + dz * dz < MappedRadius * MappedRadius;
    }

    public void Dispose() => Raylib.UnloadMesh(_shadow);

    private static MeshBuilder BuildShadow()
    {
        var mb = new MeshBuilder();
        var core = new Color((byte)0, (byte)0, (byte)0, ShadowStrength);
        var mid = new Color((byte)0, (byte)0, (byte)0, (byte)(ShadowStrength * 2 / 3));
        var rim = new Color(0, 0, 0, 0);
        for (int i = 0; i < ShadowSegments; i++)
        {
            float a0 = MathF.Tau * i / ShadowSegments, a1 = MathF.Tau * (i + 1) / ShadowSegments;
            var m0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * 0.55f;
            var m1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * 0.55f;
            var o0 = m0 / 0.55f;
            var o1 = m1 / 0.55f;
            // Counter-clockwise seen from above: centre, then the next segment edge, then this one.
            mb.AddTriangle(Vector3.Zero, m1, m0, core, mid, mid);
            mb.AddTriangle(m0, m1, o1, mid, mid, rim);
            mb.AddTriangle(m0, o1, o0, mid, rim, rim);
        }
        return mb;
    }
}
