using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Where automation points to reach a scene object by name: the middle of its collider (else its
/// position) as the main camera shows it. Of several active objects of that name, the nearest one
/// in the picture with nothing solid in front of it is taken; colliders the caller sees through
/// (the player's own body, say) do not hide anything.
/// </summary>
public static class ScreenAim
{
    /// <summary>The screen pixel (y down) over the named object; false when no such object is in view.</summary>
    public static bool TryFind(Runtime runtime, string name, out Vector2 pixel, Func<Collider, bool>? seeThrough = null)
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
            if (at.Z <= camera.Near || at.Z >= best || !OnScreen(runtime, at) || Hidden(runtime, camera.Transform.Position, aim, obj, seeThrough)) continue;
            best = at.Z;
            pixel = new Vector2(at.X, at.Y);
        }
        return !float.IsPositiveInfinity(best);
    }

    private static bool OnScreen(Runtime runtime, Vector3 at) =>
        at.X >= 0f && at.Y >= 0f && at.X < runtime.Screen.Width && at.Y < runtime.Screen.Height;

    private const int LineHits = 16;

    // Something solid between the camera and the object that is not the object itself, a part of it,
    // or something the caller sees through.
    private static bool Hidden(Runtime runtime, Vector3 eye, Vector3 aim, GameObject obj, Func<Collider, bool>? seeThrough)
    {
        var hits = new RaycastHit[LineHits];
        int count = runtime.Physics.RaycastAll(eye, aim - eye, hits, Vector3.Distance(eye, aim));
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider.GameObject == obj || collider.Transform.IsChildOf(obj.Transform)) return false;
            if (seeThrough?.Invoke(collider) != true) return true;
        }
        return false;
    }
}
