using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// The uploaded mesh of one animal build. Every part is rigidly bound to a bone, so the whole
/// animal is a single draw; build one per preset and share it across all its instances.
/// </summary>
public sealed class Rig : IDisposable
{
    private readonly Mesh[] _levels;

    private Rig(RigProfile profile, Mesh[] levels, int triangles)
    {
        Profile = profile;
        _levels = levels;
        TriangleCount = triangles;
        RestBodyHeight = new RigLayout(profile).BodyY;
    }

    public RigProfile Profile { get; }
    public Mesh Mesh => _levels[0];
    public int DetailLevels => _levels.Length;
    public int TriangleCount { get; }
    /// <summary>Height of the body joint when standing, for shadows and pick boxes.</summary>
    public float RestBodyHeight { get; }

    /// <summary>Models and uploads the animal; needs a GL context.</summary>
    public static Rig Build(RigProfile profile) => Prepare(profile)();

    /// <summary>
    /// Models the animal and shares its vertices without touching GL, so it may run on a worker
    /// thread; returns the upload, which must run on the GL thread.
    /// </summary>
    public static Func<Rig> Prepare(RigProfile profile)
    {
        // The modelled levels, then the far silhouette as the last and coarsest.
        var levels = new PreparedMesh[MeshBuilder.DetailLevels + 1];
        int triangles = 0;
        for (int detail = 0; detail < MeshBuilder.DetailLevels; detail++)
        {
            var builder = RigModel.Build(profile, detail);
            if (detail == 0) triangles = builder.TriangleCount;
            levels[detail] = builder.Prepare();
        }
        levels[^1] = RigFarModel.Build(profile).Prepare();
        return () => new Rig(profile, Array.ConvertAll(levels, static m => m.Upload()), triangles);
    }

    /// <summary>The animal at a level of detail, 0 being the finest.</summary>
    public Mesh Level(int detail) => _levels[Math.Clamp(detail, 0, _levels.Length - 1)];

    public void Dispose()
    {
        foreach (var mesh in _levels) Raylib.UnloadMesh(mesh);
    }
}
