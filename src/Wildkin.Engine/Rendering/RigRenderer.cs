using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// Draws a procedural animal rig, posed from the <see cref="Animation.Animator"/> and
/// <see cref="Animation.LegacyAnimation"/> on the same object (either, both or neither).
/// </summary>
public sealed class RigRenderer : Component
{
    /// <summary>The rig preset's name in the art library (build, proportions, markings).</summary>
    public string Rig { get; set; } = "";
    public Color Tint { get; set; } = Color.White;
    public bool Visible { get; set; } = true;
    public bool CastShadow { get; set; } = true;

    public Animator? Animator => GetComponent<Animator>();
    public LegacyAnimation? LegacyAnimation => GetComponent<LegacyAnimation>();
}
