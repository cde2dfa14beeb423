using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles in world (left-handed) space and uploads them
/// once. Triangles are kept as a plain list, so builders merge freely: scenes append hundreds of
/// props into one builder and draw a handful of meshes.
/// Transforms are System.Numerics row-vector matrices (v * M).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<byte> _bones = [];
    private readonly List<float> _sways = [];
    private int _detail;
    private Vector3 _swayBase, _swayUp;
    private float _swayHeight, _swayTip;
    private bool _swayLinear;

    /// <summary>Bone index written with the following vertices (rigid skinning for rigs).</summary>
    public byte Bone { get; set; }

    /// <summary>Levels of detail: 0 as modelled, 1 and 2 for further away.</summary>
    public const int DetailLevels = 3;

    /// <summary>
    /// Builds a far version of the same geometry: each level makes spheres a subdivision coarser
    /// and round things a third fewer sides, and leaves out features smaller than
    /// <see cref="SmallestFeature"/>. Props may also simplify their own structure by it.
    /// </summary>
    public int Detail
    {
        get => _detail;
        set => _detail = Math.Clamp(value, 0, DetailLevels - 1);
    }

    /// <summary>Size (m) below which a primitive is dropped at the current detail level.</summary>
    public float SmallestFeature => Detail switch { 0 => 0f, 1 => 0.09f, _ => 0.3f };

    public int VertexCount => _positions.Count;
    /// <summary>Corners as added, three a triangle, with how far each bends in the wind (m).</summary>
    internal ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(_positions);
    internal ReadOnlySpan<float> Sways => CollectionsMarshal.AsSpan(_sways);
    public int TriangleCount => _positions.Count / 3;

    public BoundingBox Bounds
    {
        get
        {
            if (_positions.Count == 0) return default;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in _positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return new BoundingBox(min, max);
        }
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _bones.Clear();
        _sways.Clear();
        Bone = 0;
        StopSway();
    }

    /// <summary>
    /// Vertices added from now on bend in the wind: by nothing at <paramref name="root"/>'s origin,
    /// growing with the height along its up axis to <paramref name="tip"/> metres (scaled with it)
    /// at <paramref name="height"/> (in its units) and above: with its square, as a trunk bends,
    /// or in proportion <paramref name="fromRoot"/>, as a grass blade does.
    /// </summary>
    public void SwayFrom(in Matrix4x4 root, float height, float tip, bool fromRoot = false)
    {
        _swayLinear = fromRoot;
        _swayBase = root.Translation;
        _swayUp = new Vector3(root.M21, root.M22, root.M23);
        float scale = _swayUp.Length();
        _swayUp /= scale * scale;
        _swayHeight = height;
        _swayTip = tip * scale;
    }

    /// <summary>Vertices added from now on stand still.</summary>
    public void StopSway() => _swayTip = 0f;

    /// <summary>A triangle whose corners run counter-clockwise as seen from its front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // Left-handed world: a face seen counter-clockwise has cross(c - a, b - a) pointing at the viewer.
        var n = Vector3.Cross(c - a, b - a);
        float length = n.Length();
        if (length < 1e-9f) return;
        n /= length;
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(n); _normals.Add(n); _normals.Add(n);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
        _bones.Add(Bone); _bones.Add(Bone); _bones.Add(Bone);
        _sways.Add(Sway(a)); _sways.Add(Sway(b)); _sways.Add(Sway(c));
    }

    private float Sway(Vector3 p)
    {
        if (_swayTip == 0f) return 0f;
        float up = Math.Clamp(Vector3.Dot(p - _swayBase, _swayUp) / _swayHeight, 0f, 1f);
        return _swayTip * (_swayLinear ? up : up * up);
    }

    /// <summary>A triangle with a colour per corner (soft gradients such as blob shadows).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        int first = _colors.Count;
        AddTriangle(a, b, c, ca);
        if (_colors.Count == first) return;
        _colors[first + 1] = cb;
        _colors[first + 2] = cc;
    }

    /// <summary>A quad a-b-c-d counter-clockwise as seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>A triangle facing away from <paramref name="inside"/>, whatever order the corners come in.</summary>
    public void AddOutward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(c - a, b - a);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) AddTriangle(a, c, b, color);
        else AddTriangle(a, b, c, color);
    }

    /// <summary>A box of the given size centred on the origin; the top face may take its own colour.</summary>
    public void Box(in Matrix4x4 transform, Vector3 size, Color color, Color? top = null)
    {
        if (Skip(transform, MathF.Max(size.X, MathF.Max(size.Y, size.Z)))) return;
        var h = size * 0.5f;
        var centre = Vector3.Transform(Vector3.Zero, transform);
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            c[i] = Vector3.Transform(local, transform);
        }
        OutwardQuad(c[0], c[1], c[3], c[2], centre, color); // -Z
        OutwardQuad(c[4], c[5], c[7], c[6], centre, color); // +Z
        OutwardQuad(c[0], c[2], c[6], c[4], centre, color); // -X
        OutwardQuad(c[1], c[3], c[7], c[5], centre, color); // +X
        OutwardQuad(c[0], c[1], c[5], c[4], centre, color); // -Y
        OutwardQuad(c[2], c[3], c[7], c[6], centre, top ?? color); // +Y
    }

    /// <summary>
    /// A cylinder (a cone when <paramref name="radiusTop"/> is 0) standing on y = 0. Leave out the
    /// bottom cap where nothing can see it (foliage seen from afar, posts in the ground).
    /// </summary>
    public void Cylinder(in Matrix4x4 transform, float radiusBottom, float radiusTop, float height, int sides,
        Color color, Color? caps = null, bool bottomCap = true)
    {
        if (Skip(transform, MathF.Max(height, 2f * MathF.Max(radiusBottom, radiusTop)))) return;
        sides = Sides(sides);
        var centre = Vector3.Transform(new Vector3(0, height * 0.5f, 0), transform);
        var bottom = Vector3.Transform(Vector3.Zero, transform);
        var top = Vector3.Transform(new Vector3(0, height, 0), transform);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var b0 = Ring(transform, radiusBottom, a0, 0f);
            var b1 = Ring(transform, radiusBottom, a1, 0f);
            var t0 = Ring(transform, radiusTop, a0, height);
            var t1 = Ring(transform, radiusTop, a1, height);
            if (radiusTop > 0f) OutwardQuad(b0, b1, t1, t0, centre, color);
            else AddOutward(b0, b1, t0, centre, color);
            if (radiusBottom > 0f && bottomCap) AddOutward(bottom, b0, b1, centre, caps ?? color);
            if (radiusTop > 0f) AddOutward(top, t0, t1, centre, caps ?? color);
        }
    }

    /// <summary>A low-poly icosphere; <paramref name="jitter"/> roughens it (rocks, foliage) per seed.</summary>
    public void Sphere(in Matrix4x4 transform, float radius, int subdivisions, Color color, float jitter = 0f, int seed = 0)
    {
        if (Skip(transform, 2f * radius)) return;
        var (unit, triangles) = IcoSphere.Get(subdivisions - Detail);
        Span<Vector3> points = stackalloc Vector3[unit.Length];
        for (int i = 0; i < unit.Length; i++)
        {
            float r = radius * (1f + jitter * (Hash(i, seed) * 2f - 1f));
            points[i] = Vector3.Transform(unit[i] * r, transform);
        }
        var centre = Vector3.Transform(Vector3.Zero, transform);
        for (int i = 0; i < triangles.Length; i += 3)
            AddOutward(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], centre, color);
    }

    /// <summary>
    /// A roof-shaped prism on y = 0: base width size.X, ridge height size.Y along Z. Gable ends keep
    /// <paramref name="color"/>, the two slopes may take <paramref name="slopes"/>.
    /// </summary>
    public void Wedge(in Matrix4x4 transform, Vector3 size, Color color, Color? slopes = null)
    {
        float x = size.X * 0.5f, z = size.Z * 0.5f;
        var l0 = Vector3.Transform(new Vector3(-x, 0, -z), transform);
        var r0 = Vector3.Transform(new Vector3(x, 0, -z), transform);
        var p0 = Vector3.Transform(new Vector3(0, size.Y, -z), transform);
        var l1 = Vector3.Transform(new Vector3(-x, 0, z), transform);
        var r1 = Vector3.Transform(new Vector3(x, 0, z), transform);
        var p1 = Vector3.Transform(new Vector3(0, size.Y, z), transform);
        var centre = Vector3.Transform(new Vector3(0, size.Y * 0.33f, 0), transform);
        AddOutward(l0, r0, p0, centre, color);
        AddOutward(l1, r1, p1, centre, color);
        OutwardQuad(l0, p0, p1, l1, centre, slopes ?? color);
        OutwardQuad(r0, p0, p1, r1, centre, slopes ?? color);
        OutwardQuad(l0, r0, r1, l1, centre, color);
    }

    /// <summary>A flat quad in the XZ plane, centred, facing +Y.</summary>
    public void Quad(in Matrix4x4 transform, Vector2 size, Color color)
    {
        float x = size.X * 0.5f, z = size.Y * 0.5f;
        var a = Vector3.Transform(new Vector3(-x, 0, -z), transform);
        var b = Vector3.Transform(new Vector3(x, 0, -z), transform);
        var c = Vector3.Transform(new Vector3(x, 0, z), transform);
        var d = Vector3.Transform(new Vector3(-x, 0, z), transform);
        var below = Vector3.Transform(-Vector3.UnitY, transform);
        OutwardQuad(a, b, c, d, below, color);
    }

    /// <summary>
    /// A tube through the rings along +Z with closed ends: bodies, necks, limbs, tails. Faces whose
    /// local normal points down take <paramref name="belly"/> when it is given.
    /// </summary>
    public void Loft(in Matrix4x4 transform, ReadOnlySpan<LoftRing> rings, int sides, Color? belly = null)
    {
        sides = Sides(sides);
        float phase = MathF.PI / sides; // puts a flat face on top rather than a ridge
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            var a = rings[r];
            var b = rings[r + 1];
            var axisLocal = new Vector3((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, (a.Z + b.Z) * 0.5f);
            var axis = Vector3.Transform(axisLocal, transform);
            for (int i = 0; i < sides; i++)
            {
                float t0 = phase + MathF.Tau * i / sides, t1 = phase + MathF.Tau * (i + 1) / sides;
                var a0 = RingPoint(a, t0); var a1 = RingPoint(a, t1);
                var b0 = RingPoint(b, t0); var b1 = RingPoint(b, t1);
                float downness = -(MathF.Cos(t0) + MathF.Cos(t1)) * 0.5f;
                var color = belly is { } bc && downness > 0.6f ? bc : a.Color;
                var w = (Vector3.Transform(a0, transform), Vector3.Transform(a1, transform),
                    Vector3.Transform(b1, transform), Vector3.Transform(b0, transform));
                AddOutward(w.Item1, w.Item2, w.Item3, axis, color);
                AddOutward(w.Item1, w.Item3, w.Item4, axis, color);
            }
        }
        Cap(transform, rings[0], sides, phase, rings.Length > 1 ? rings[1].Z : rings[0].Z + 1f);
        Cap(transform, rings[^1], sides, phase, rings.Length > 1 ? rings[^2].Z : rings[0].Z - 1f);
    }

    /// <summary>Multiplies the colours of the vertices from <paramref name="firstVertex"/> on by <paramref name="tint"/>, as the lit tint would.</summary>
    public void Tint(int firstVertex, Color tint)
    {
        if (tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255) return;
        var colors = CollectionsMarshal.AsSpan(_colors)[firstVertex..];
        foreach (ref var c in colors)
            c = new Color((byte)((c.R * tint.R + 127) / 255), (byte)((c.G * tint.G + 127) / 255), (byte)((c.B * tint.B + 127) / 255), (byte)((c.A * tint.A + 127) / 255));
    }

    /// <summary>Merges another builder's triangles, moved by <paramref name="transform"/>.</summary>
    public void Append(MeshBuilder prop, in Matrix4x4 transform)
    {
        bool mirrored = transform.GetDeterminant() < 0f;
        var positions = CollectionsMarshal.AsSpan(prop._positions);
        var colors = CollectionsMarshal.AsSpan(prop._colors);
        var bones = CollectionsMarshal.AsSpan(prop._bones);
        var sways = CollectionsMarshal.AsSpan(prop._sways);
        byte bone = Bone;
        float tip = _swayTip;
        _swayTip = 0f;
        for (int i = 0; i + 2 < positions.Length; i += 3)
        {
            var a = Vector3.Transform(positions[i], transform);
            var b = Vector3.Transform(positions[i + 1], transform);
            var c = Vector3.Transform(positions[i + 2], transform);
            Bone = bones[i];
            int first = _sways.Count;
            if (mirrored) AddTriangle(a, c, b, colors[i]);
            else AddTriangle(a, b, c, colors[i]);
            if (_sways.Count == first) continue;
            // The prop's own bend, kept as it was modelled.
            _sways[first] = sways[i];
            _sways[first + 1] = sways[mirrored ? i + 2 : i + 1];
            _sways[first + 2] = sways[mirrored ? i + 1 : i + 2];
        }
        Bone = bone;
        _swayTip = tip;
    }

    /// <summary>Most vertices a mesh may have: raylib draws with 16-bit indices.</summary>
    public const int MaxMeshVertices = ushort.MaxValue;

    /// <summary>
    /// Uploads the triangles for the lit shader's flat programs, sharing vertices between faces.
    /// Throws past <see cref="MaxMeshVertices"/> shared vertices; keep builders to some 20k triangles.
    /// </summary>
    public Mesh ToMesh() => Prepare().Upload();

    /// <summary>
    /// Shares vertices between faces as <see cref="ToMesh"/> does, without touching GL: safe on a
    /// worker thread as long as nothing adds to this builder meanwhile.
    /// </summary>
    public PreparedMesh Prepare()
    {
        if (_positions.Count == 0) throw new InvalidOperationException("Cannot upload an empty mesh.");
        try
        {
            return new PreparedMesh(FlatIndexer.Build(CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_normals),
                CollectionsMarshal.AsSpan(_colors), CollectionsMarshal.AsSpan(_bones), CollectionsMarshal.AsSpan(_sways)));
        }
        catch (OverflowException)
        {
            throw new InvalidOperationException($"{TriangleCount} triangles need more than {MaxMeshVertices} vertices; split the builder.");
        }
    }

    /// <summary>
    /// Uploads the triangles as they are, one vertex per corner, for <see cref="LitShader.DrawSoft"/>:
    /// colours and lighting blend across faces (soft shadows, water).
    /// </summary>
    public Mesh ToSoftMesh()
    {
        if (_positions.Count == 0) throw new InvalidOperationException("Cannot upload an empty mesh.");
        var mesh = Allocate(_positions, _normals, _colors, _bones, _sways, _positions.Count / 3);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    internal static Mesh Allocate(List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<byte> bones, List<float> sways, int triangles)
    {
        var mesh = new Mesh(positions.Count, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        CollectionsMarshal.AsSpan(positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(colors).CopyTo(mesh.ColorsAs<Color>());
        var uv = mesh.TexCoordsAs<Vector2>();
        // Bone index for rigs, how far the vertex bends in the wind for plants.
        for (int i = 0; i < bones.Count; i++) uv[i] = new Vector2(bones[i], sways[i]);
        return mesh;
    }

    private int Sides(int sides)
    {
        for (int level = 0; level < Detail; level++) sides = Math.Max(Math.Min(sides, 4), (sides * 2 + 2) / 3);
        return Math.Max(3, sides);
    }

    // Measures the feature in the world, so a small prop scaled up still keeps its details.
    private bool Skip(in Matrix4x4 transform, float size)
    {
        if (Detail == 0) return false;
        float scale = MathF.Max(new Vector3(transform.M11, transform.M12, transform.M13).Length(),
            new Vector3(transform.M21, transform.M22, transform.M23).Length());
        return size * scale < SmallestFeature;
    }

    private void OutwardQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        AddOutward(a, b, c, inside, color);
        AddOutward(a, c, d, inside, color);
    }

    private void Cap(in Matrix4x4 transform, in LoftRing ring, int sides, float phase, float neighbourZ)
    {
        if (ring.RadiusX <= 0f && ring.RadiusY <= 0f) return;
        var centre = Vector3.Transform(new Vector3(ring.X, ring.Y, ring.Z), transform);
        var inside = Vector3.Transform(new Vector3(ring.X, ring.Y, neighbourZ), transform);
        for (int i = 0; i < sides; i++)
        {
            var p0 = Vector3.Transform(RingPoint(ring, phase + MathF.Tau * i / sides), transform);
            var p1 = Vector3.Transform(RingPoint(ring, phase + MathF.Tau * (i + 1) / sides), transform);
            AddOutward(centre, p0, p1, inside, ring.Color);
        }
    }

    private static Vector3 RingPoint(in LoftRing ring, float angle) =>
        new(ring.X + MathF.Sin(angle) * ring.RadiusX, ring.Y + MathF.Cos(angle) * ring.RadiusY, ring.Z);

    private static Vector3 Ring(in Matrix4x4 transform, float radius, float angle, float y) =>
        Vector3.Transform(new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius), transform);

    private static float Hash(int i, int seed)
    {
        uint h = (uint)(i * 374761393 + seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
