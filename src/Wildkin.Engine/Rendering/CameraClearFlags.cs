namespace Wildkin.Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    /// <summary>Keeps the colour of cameras drawn before, clears depth: for overlays.</summary>
    DepthOnly,
    Nothing,
}
