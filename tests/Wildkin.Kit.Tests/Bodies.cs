using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;

namespace Wildkin.Kit.Tests;

/// <summary>Scene pieces the kit's tests stand on: flat ground and animals with a capsule and a model.</summary>
public static class Bodies
{
    public static GameObject Ground(Scene scene, float size = 400f)
    {
        var ground = scene.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        box.IsStatic = true;
        return ground;
    }

    /// <summary>An animal standing at <paramref name="position"/> facing +Z, its model (with a state machine) a child named "Model".</summary>
    public static GameObject Animal(Scene scene, string name, Vector3 position, string tag = Tags.Untagged)
    {
        var animal = scene.Create(name);
        animal.Tag = tag;
        animal.Transform.Position = position;
        var capsule = animal.AddComponent<CharacterController>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        capsule.Height = 2f;
        capsule.Radius = 0.5f;
        scene.Create("Model", animal.Transform).AddComponent<Animator>();
        return animal;
    }

    public static Animator ModelAnimator(GameObject animal) => animal.Transform.Find("Model")!.GameObject.GetComponent<Animator>()!;

    public static float FlatDistance(GameObject a, GameObject b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
