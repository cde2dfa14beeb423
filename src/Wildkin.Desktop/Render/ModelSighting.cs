using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>A model renderer shown this frame, and the static-props holder above it, if any.</summary>
internal readonly record struct ModelSighting(ModelRenderer Renderer, GameObject? Holder);
