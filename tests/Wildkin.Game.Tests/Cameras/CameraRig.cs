using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Game.Cameras;

// Not "Camera": that would hide the engine's Camera type from the whole test namespace.
namespace Wildkin.Game.Tests.Cameras;

/// <summary>
/// An animal with two fixed views and a follow camera at the scene root, as the level wires them,
/// run at 60 frames a second.
/// </summary>
internal sealed class CameraRig
{
    public static readonly Vector3 Start = new(10f, 2f, -4f);

    /// <param name="ground">Ground heights from world x and z, where the level has ground; none by default.</param>
    /// <param name="lens">The follow camera is a main camera that draws, as in the level, so another one can be shown over it.</param>
    public CameraRig(float yaw = 0f, Func<float, float, float>? ground = null, bool lens = false)
    {
        Host.LoadScene("camera", s =>
        {
            if (ground is not null)
            {
                Ground = s.Create("Terrain").AddComponent<TerrainCollider>();
                Ground.HeightField = HeightField.FromFunction(61, 61, 1f, new Vector3(-20f, 0f, -34f), ground);
            }
            Hero = s.Create("Hero");
            Hero.Transform.Position = Start;
            Hero.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
            var views = Hero.AddComponent<CameraScript>();
            views.cameraSwitchView = [View(s, new Vector3(4f, 2f, 0f), 90f).Transform, View(s, new Vector3(0f, 3f, 6f), 180f).Transform];

            var camera = s.Create("PlayerCamera");
            if (lens)
            {
                camera.Tag = Tags.MainCamera;
                camera.AddComponent<Engine.Rendering.Camera>();
            }
            camera.Transform.Rotation = Rotation.Euler(20f, yaw, 0f);
            Camera = camera.AddComponent<VehicleCamera>();
            Camera.target = Hero.Transform;
            Camera.Hero = Hero;
        });
    }

    public HeadlessHost Host { get; } = new();
    public GameObject Hero { get; private set; } = null!;
    public VehicleCamera Camera { get; private set; } = null!;
    public Transform Lens => Camera.Transform;
    public Vector3 LookPoint => Hero.Transform.Position + new Vector3(0f, 1f, 0f);
    public float Yaw => Lens.EulerAngles.Y;

    public Vector3 Forward => Lens.Forward;
    /// <summary>Degrees below the horizon the camera looks.</summary>
    public float Pitch => MathF.Asin(Math.Clamp(-Lens.Forward.Y, -1f, 1f)) * MathX.Rad2Deg;

    /// <summary>Locks the pointer, as the level does, so the mouse looks around.</summary>
    public void LockPointer() => Host.Runtime.Application.PointerLocked = true;

    public TerrainCollider? Ground { get; private set; }

    /// <summary>The mouse moves by so many pixels before the next frame, which is then run.</summary>
    public void Mouse(float dx, float dy)
    {
        Host.Runtime.Input.AddPointerMotion(new Vector2(dx, dy));
        Host.Step();
    }

    /// <summary>The animal walks ahead at a steady pace for so long.</summary>
    public void Walk(float seconds, float speed = 2f)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            Hero.Transform.Position += Hero.Transform.Forward * (speed / 60f);
            Host.Step();
        }
    }

    /// <summary>A solid ball on <paramref name="layer"/> whose near side is <paramref name="range"/> behind the look point.</summary>
    public void Obstacle(float range, int layer)
    {
        const float radius = 0.5f;
        var back = Lens.Rotation.Rotate(-Rotation.Forward);
        var ball = Host.Runtime.Scenes.Active.Create("Rock");
        ball.Layer = layer;
        ball.Transform.Position = LookPoint + back * (range + radius);
        ball.AddComponent<SphereCollider>().Radius = radius;
    }

    private GameObject View(Engine.Scenes.Scene s, Vector3 offset, float yaw)
    {
        var view = s.Create("View", Hero.Transform);
        view.Transform.LocalPosition = offset;
        view.Transform.LocalRotation = Rotation.Euler(10f, yaw, 0f);
        return view;
    }
}
