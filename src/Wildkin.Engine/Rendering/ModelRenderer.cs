using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>Draws a static model from the desktop's art library at this object's transform.</summary>
public sealed class ModelRenderer : Component
{
    /// <summary>The model's name in the art library.</summary>
    public string Model { get; set; } = "";
    public Color Tint { get; set; } = Color.White;
    public bool Visible { get; set; } = true;
    public bool CastShadow { get; set; } = true;
}
