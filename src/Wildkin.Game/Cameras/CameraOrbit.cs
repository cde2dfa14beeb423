using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The circling shot of the charge, the celebration and the deep water: the camera keeps its subject framed and
/// turns round it. With reduced camera motion it only keeps the subject framed, standing where it was put.
/// </summary>
public static class CameraOrbit
{
    public static void Frame(Transform camera, Vector3 centre, float degrees, LookSettings look)
    {
        camera.LookAt(centre);
        if (!look.ReduceMotion) camera.RotateAround(centre, Vector3.UnitY, degrees);
    }
}
