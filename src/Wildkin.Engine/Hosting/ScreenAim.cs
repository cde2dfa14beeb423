using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Where automation points to reach a scene object by name: the middle of its collider (else its
/// position) as the main camera shows it. Of several active objects of that name, the nearest one
/// the camera sees whole in the picture and with nothing solid in front of it is taken.
/// </summary>
public static class ScreenAim
{
    /// <summary>The screen pixel (y down) over the named object; false when no such object is in view.</summary>
    public static bool TryFind(Runtime runtime, string name, out Vector2 pixel)
    {
        pixel = default;
        var camera = runtime.Cameras.Main;
        if (camera is null) return false;
        var all = new List<GameObject>();
        runtime.AllObjects(all);
        float best = float.PositiveInfinity;
        foreach (var obj in all)
        {
            if (obj.Name != name || !obj.ActiveInHierarchy) continue;
            var aim = obj.GetComponent<Collider>()?.Bounds.Center ?? obj.Transform.Position;
            var at = camera.WorldToScreenPoint(aim);
            if (at.Z <= camera.Near || at.Z >= best || !OnScreen(runtime, at) || Hidden(runtime, camera.Transform.Position, aim, obj)) continue;
            best = at.Z;
            pixel = new Vector2(at.X, at.Y);
        }
        return !float.IsPositiveInfinity(best);
    }

    private static bool OnScreen(Runtime runtime, Vector3 at) =>
        at.X >= 0f && at.Y >= 0f && at.X < runtime.Screen.Width && at.Y < runtime.Screen.Height;

    // Something solid between the camera and the object that is not the object itself or a part of it.
    private static bool Hidden(Runtime runtime, Vector3 eye, Vector3 aim, GameObject obj) =>
        runtime.Physics.Linecast(eye, aim, out var hit) && hit.Collider.GameObject != obj && !hit.Collider.Transform.IsChildOf(obj.Transform);
}
