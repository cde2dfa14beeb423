using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>Circles slowly around a point, looking at it, so every side of the gallery is seen.</summary>
public sealed class OrbitCamera : Component
{
    public Vector3 Focus;
    public float Radius = 30f;
    public float Height = 14f;
    public float DegreesPerSecond = 6f;
    public float Angle = 200f;

    protected override void LateUpdate()
    {
        Angle += DegreesPerSecond * Time.DeltaTime;
        float a = Angle * Engine.Numerics.MathX.Deg2Rad;
        Transform.Position = Focus + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Focus + new Vector3(0f, 1.5f, 0f));
    }
}
