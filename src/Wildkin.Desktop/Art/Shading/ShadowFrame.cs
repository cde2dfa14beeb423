using System.Numerics;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// One frame's sun shadow as the lit shader reads it: the map's depth texture, the world-to-map
/// transform (System.Numerics row-vector order, to GL clip space) and its texel in metres.
/// </summary>
public readonly record struct ShadowFrame(uint Texture, int Size, Matrix4x4 LightViewProjection, float TexelMetres);
