using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;

namespace Wildkin.Autoplay.Acting;

/// <summary>
/// What the bot sees on the screen: whether a control is up and where to click it, and where a
/// thing in the world shows in the main camera's picture. A control counts as shown only when the
/// pointer would hit it at its middle, so something covering it keeps the bot from clicking it,
/// as it keeps a person.
/// </summary>
public static class Eyes
{
    /// <summary>The screen point (y down) of the shown, clickable control on that object.</summary>
    public static bool TryControl(Runtime runtime, GameObject? control, out Vector2 at)
    {
        at = default;
        if (control is null || control.IsDestroyed || !control.ActiveInHierarchy) return false;
        var selectable = control.GetComponent<Selectable>();
        var rect = control.GetComponent<RectTransform>();
        if (selectable is null || rect is null || !selectable.IsInteractable()) return false;
        var r = rect.ScreenRect;
        at = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var hit = runtime.Ui.Raycast(at);
        return hit is not null && hit.GetComponentInParent<Selectable>() == selectable;
    }

    public static bool TryControl(Runtime runtime, string name, out Vector2 at) => TryControl(runtime, runtime.Find(name), out at);

    private const int LineHits = 16;
    [ThreadStatic] private static RaycastHit[]? _hits;

    /// <summary>
    /// Where the object shows in the main camera's picture: the middle of its collider, in front of
    /// the camera, on the screen, with nothing solid between but what <paramref name="seeThrough"/> passes.
    /// </summary>
    public static bool TryInView(Runtime runtime, GameObject obj, out Vector2 at, Func<Collider, bool> seeThrough)
    {
        at = default;
        var camera = runtime.Cameras.Main;
        if (camera is null || !obj.ActiveInHierarchy) return false;
        var aim = obj.GetComponent<Collider>()?.Bounds.Center ?? obj.Transform.Position;
        var p = camera.WorldToScreenPoint(aim);
        if (p.Z <= camera.Near || p.X < 0f || p.Y < 0f || p.X >= runtime.Screen.Width || p.Y >= runtime.Screen.Height) return false;
        var eye = camera.Transform.Position;
        var hits = _hits ??= new RaycastHit[LineHits];
        int count = runtime.Physics.RaycastAll(eye, aim - eye, hits, Vector3.Distance(eye, aim));
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider.GameObject == obj || collider.Transform.IsChildOf(obj.Transform)) break;
            if (!seeThrough(collider)) return false;
        }
        at = new Vector2(p.X, p.Y);
        return true;
    }
}
