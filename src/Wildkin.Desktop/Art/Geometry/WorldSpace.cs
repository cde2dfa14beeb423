using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>
/// The game world is left-handed (Y up, +Z forward, +X right); GL is right-handed. The renderer
/// mirrors Z in the view transform, so meshes stay in world space and the mirror flips their
/// winding exactly once. All matrices here use System.Numerics row-vector order (v * M).
/// </summary>
public static class WorldSpace
{
    public static readonly Matrix4x4 WorldToGl = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>Raylib reads a Matrix4x4 in its own column-vector layout, the transpose of ours.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world) => Matrix4x4.Transpose(world);

    /// <summary>A camera given in world coordinates, expressed in GL space for raylib.</summary>
    public static Camera3D ToGlCamera(in Camera3D world) => new()
    {
        Position = ToGl(world.Position),
        Target = ToGl(world.Target),
        Up = ToGl(world.Up),
        FovY = world.FovY,
        Projection = world.Projection,
    };

    /// <summary>
    /// Begins raylib's 3D mode for a camera placed in world coordinates and prepends the mirror to
    /// the view, so every DrawMesh afterwards takes plain world transforms. Returns the world frustum.
    /// </summary>
    public static Frustum BeginMode3D(in Camera3D worldCamera)
    {
        Raylib.BeginMode3D(ToGlCamera(worldCamera));
        var view = WorldToGl * Matrix4x4.Transpose(Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        var projection = Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        return Frustum.FromViewProjection(view * projection);
    }

    /// <summary>Screen position of a world point, for labels and markers.</summary>
    public static Vector2 ToScreen(Vector3 world, in Camera3D worldCamera) =>
        Raylib.GetWorldToScreen(ToGl(world), ToGlCamera(worldCamera));
}
