using System.Numerics;
using Wildkin.Desktop.Art.Rigs;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>What the renderer remembers of one animal between frames: its mesh, pose and speed.</summary>
internal sealed class RigTrack(RigRenderer renderer)
{
    // How quickly the measured speed follows the motion: smooths out uneven frame steps.
    private const float SpeedResponse = 10f;

    public RigRenderer Renderer { get; } = renderer;
    /// <summary>The rig the name asks for; null when it is unknown and a placeholder stands in.</summary>
    public Rig? Rig;
    public ModelAsset? Placeholder;
    /// <summary>The name the rig was loaded for; null before the first load.</summary>
    public string? RigName;
    public RigPose Pose;
    public Matrix4x4 World;
    public long SeenFrame;
    public float Speed;
    private Vector3 _lastPosition;
    private double _lastTime = double.NaN;

    /// <summary>Ground speed in m/s from how far the object moved since the last shown frame.</summary>
    public float MeasureSpeed(Vector3 position, double time)
    {
        if (double.IsNaN(_lastTime) || time < _lastTime || time - _lastTime > 0.5) Speed = 0f;
        else if (time > _lastTime)
        {
            float dt = (float)(time - _lastTime);
            var step = position - _lastPosition;
            float now = new Vector2(step.X, step.Z).Length() / dt;
            Speed += (now - Speed) * (1f - MathF.Exp(-SpeedResponse * dt));
        }
        _lastPosition = position;
        _lastTime = time;
        return Speed;
    }
}
