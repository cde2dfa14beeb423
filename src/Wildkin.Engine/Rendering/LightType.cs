namespace Wildkin.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light object's forward axis, like the sun.</summary>
    Directional,
    /// <summary>Shines in all directions from the light object's position, fading out at its range.</summary>
    Point,
}
