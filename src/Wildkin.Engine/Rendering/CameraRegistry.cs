using Wildkin.Engine.Core;

namespace Wildkin.Engine.Rendering;

/// <summary>The runtime's active, enabled cameras, for the renderer and for "the main camera" look-ups.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();
    private long _enableCount;

    internal CameraRegistry() { }

    /// <summary>Active, enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>
    /// Among active, enabled cameras tagged "MainCamera", the one drawn last: the highest depth, and
    /// among equal depths the one enabled most recently. Null when there is none.
    /// </summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (camera.Tag == Tags.MainCamera && (best is null || !DrawsBefore(camera, best))) best = camera;
            return best;
        }
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the cameras in the order they draw over each other.</summary>
    public void CollectDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(_cameras);
        // Insertion sort: stable and allocation-free for the few cameras a scene has.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            for (; j >= 0 && DrawsBefore(c, into[j]); j--) into[j + 1] = into[j];
            into[j + 1] = c;
        }
    }

    internal void Add(Camera camera)
    {
        camera.EnableOrder = ++_enableCount;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    private static bool DrawsBefore(Camera a, Camera b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.EnableOrder < b.EnableOrder);
}
