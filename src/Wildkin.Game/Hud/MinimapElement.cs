using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;

namespace Wildkin.Game.Hud;

/// <summary>
/// A map icon that keeps its size on screen at every zoom: it grows with the minimap camera's
/// orthographic size, which is how much ground the map shows.
/// </summary>
public sealed class MinimapElement : Component
{
    public Camera? minimapCamera;

    /// <summary>The icon object's scale under a map camera of orthographic size <paramref name="size"/>.</summary>
    public static Vector3 ScaleAt(float size) => new(size / 5f, size / 10f, size / 5f);

    protected override void Start() => minimapCamera = FindWithTag(WorldTags.MinimapCamera)?.GetComponent<Camera>();

    // Written only when the zoom changed: a moved transform under a still-props holder makes the renderer merge its props again.
    protected override void Update()
    {
        if (minimapCamera is null) return;
        var scale = ScaleAt(minimapCamera.OrthographicSize);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
