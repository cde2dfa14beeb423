using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Guidance;

/// <summary>
/// Shows a flat arrow's face to the main camera. The arrow points where its parent faces, but
/// leaned out of the line of sight, so that one pointing straight away from the camera tips its
/// nose up (and one pointing at it, down) instead of shrinking to a bar; then it is rolled about
/// its own length until its flat side looks at the camera.
/// </summary>
public sealed class ArrowTilt : Component
{
    /// <summary>How much of the pointing along the line of sight is leaned out of it: 0 none, 1 all.</summary>
    public float Lean = 0.9f;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        var camera = Runtime.Cameras.Main;
        if (parent is null || camera is null) return;
        var pointing = parent.Forward;
        var sight = Transform.Position - camera.Transform.Position;
        if (sight.LengthSquared() < 1e-6f) return;
        sight = Vector3.Normalize(sight);
        var leaned = pointing - Vector3.Dot(pointing, sight) * Lean * sight;
        if (leaned.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotation.LookRotation(leaned, -sight);
    }
}
