using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Kit.Map;

/// <summary>
/// The minimap icon of one object. It records what the minimap shows (icon, outline, tint, size, and
/// the object's position); the renderer's minimap pass draws every marker whose <see cref="IsShown"/>
/// holds. A removed marker stops showing at once and leaves the object at the end of the frame.
/// </summary>
public sealed class MinimapMarker : Component
{
    /// <summary>Sprite name of the icon.</summary>
    public string Icon = "paw";
    /// <summary>The outline's colour; without an outline, the icon's own tint.</summary>
    public Color Tint = Color.White;
    /// <summary>The outline drawn in <see cref="Tint"/> behind the icon, which then keeps its own colours.</summary>
    public MarkShape Shape;
    /// <summary>Side of the icon in metres of the map, so that it grows and shrinks with the zoom.</summary>
    public float Size = 4f;
    /// <summary>Turn the icon with its object's heading (arrows), or keep it upright (pictures).</summary>
    public bool TurnWithObject;

    private bool _removed;

    /// <summary>Whether the minimap draws this marker now: not removed, and on an active object.</summary>
    public bool IsShown => !_removed && IsActiveAndEnabled;

    public bool IsRemoved => _removed;

    public void Remove()
    {
        if (_removed) return;
        _removed = true;
        Destroy(this);
    }
}
