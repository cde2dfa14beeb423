using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;

namespace Wildkin.Engine.Tests.Physics;

/// <summary>A hand-stepped runtime whose one scene the test builds, plus builders for physics objects.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public PhysicsScene(Action<Scene> build)
    {
        Runtime.Scenes.Register("t", build);
        Runtime.Scenes.LoadScene("t");
        Runtime.Step(Frame);
    }

    public Runtime Runtime { get; } = new();
    public PhysicsWorld World => Runtime.Physics;

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public static BoxCollider Box(Scene s, string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var obj = s.Create(name);
        obj.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A wide slab whose top face is at height <paramref name="top"/>.</summary>
    public static BoxCollider Floor(Scene s, float top = 0f) =>
        Box(s, "floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(200f, 1f, 200f));

    public static SphereCollider Sphere(Scene s, string name, Vector3 position, float radius)
    {
        var sphere = s.Create(name).AddComponent<SphereCollider>();
        sphere.Transform.Position = position;
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A 2 m tall, 0.5 m radius controller whose feet are at the object's position.</summary>
    public static CharacterController Controller(Scene s, string name, Vector3 feet)
    {
        var obj = s.Create(name);
        obj.Transform.Position = feet;
        var cc = obj.AddComponent<CharacterController>();
        cc.Center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    public static TerrainCollider Terrain(Scene s, HeightField field)
    {
        var terrain = s.Create("terrain").AddComponent<TerrainCollider>();
        terrain.HeightField = field;
        return terrain;
    }

    /// <summary>A 100 m square field with 1 m cells, its corner at (-50, 0, -50).</summary>
    public static HeightField Field(Func<float, float, float> height) =>
        HeightField.FromFunction(101, 101, 1f, new Vector3(-50f, 0f, -50f), height);
}
