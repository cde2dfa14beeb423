using Wildkin.Engine.Core;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// A square backdrop for map cameras: the scene's terrain, water and props as seen from straight
/// above, flattened into one picture, shown across this square in its object's X-Y plane. Only
/// cameras that draw maps show it; they draw it instead of the terrain and props themselves.
/// </summary>
public sealed class TopDownMap : Component
{
    /// <summary>Side of the square at unit scale, in metres; the object's scale grows it.</summary>
    public float Side { get; set; } = 10f;
}
