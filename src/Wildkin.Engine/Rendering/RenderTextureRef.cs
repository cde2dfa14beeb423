namespace Wildkin.Engine.Rendering;

/// <summary>An off-screen picture a camera draws into; the desktop host owns the real texture by this name.</summary>
public sealed record RenderTextureRef(string Name, int Width, int Height);
