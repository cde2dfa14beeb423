using System.Numerics;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>Per-frame lighting values, colours as linear 0..1 RGB; directions in world space.</summary>
public struct LitFrame
{
    /// <summary>Unit vector pointing from the ground towards the sun (or moon).</summary>
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public float FogStart;
    public float FogEnd;
    public Vector3 CameraPosition;
    /// <summary>Game time (s) for the wind; wrapped to the gusts' period when set.</summary>
    public float WindTime;
    /// <summary>1 for the usual light breeze, 0 for still air.</summary>
    public float WindStrength;
}
