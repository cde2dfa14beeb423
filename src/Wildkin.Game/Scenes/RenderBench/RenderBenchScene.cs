/*
 * Builds a repeatable drawing load out of terrain, trees and animals. Register hands Build to the
 * runtime's scene registry under the scene's name, and Build then places light, camera, ground,
 * trees and animals in that order. Height is the single source of ground level: the terrain grid,
 * the camera, the trees and the animals call it with their own x and z, so they agree without
 * reading the terrain back. Trees and animals share one seeded random generator, which makes the
 * order of the calls part of the layout.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.RenderBench;

/// <summary>
/// The drawing benchmark: a 400 m height field, 300 trees and 100 animals seen from above the
/// meadow, built from engine components alone so that it measures the renderer and nothing else.
/// Everything stands where it was put; the animals play their idle, grazing and gait cycles.
/// </summary>
public static class RenderBenchScene
{
    public const string Scene = "RenderBench";
    public const int TreeCount = 300;
    public const int AnimalCount = 100;

    private const int Samples = 201;
    private const float Cell = 2f;
    /// <summary>
    /// (201 - 1) * 2 / 2 = 200, so the grid spans -200 to 200 on both axes, with the world's origin
    /// on its middle sample.
    /// </summary>
    private const float Half = (Samples - 1) * Cell / 2f;
    /// <summary>
    /// Idle is listed twice, so a uniform pick gives it 2 chances in 7 and the other poses 1 in 7.
    /// </summary>
    private static readonly string[] Poses =
        [AnimationNames.Idle, AnimationNames.Idle, AnimationNames.Eating, AnimationNames.Drinking, AnimationNames.Walk, AnimationNames.Run, AnimationNames.Sleep];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Scene, Build);

    public static void Build(Scene scene)
    {
        scene.Create("Lighting").AddComponent<SceneLighting>();

        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.Transform.Position = new Vector3(0f, Height(0f, -110f) + 13f, -110f);
        cam.Transform.LookAt(new Vector3(0f, Height(0f, -50f) + 1f, -50f));
        cam.AddComponent<Camera>().FieldOfView = 60f;

        BuildTerrain(scene);
        // The fixed seed repeats the same layout between runs. The trees draw first, so one more
        // or one fewer draw in BuildTrees also moves the animals.
        var random = new Random(20260101);
        BuildTrees(scene, random);
        BuildAnimals(scene, random);
    }

    /// <summary>Rolling ground rising to a rim of hills, never below the water table.</summary>
    public static float Height(float x, float z)
    {
        // The two waves together reach at most 5.1 either way, so with the base of 6 the ground
        // stays at 0.9 or higher.
        float rolling = 3.5f * MathF.Sin(x * 0.021f) * MathF.Cos(z * 0.017f) + 1.6f * MathF.Sin(x * 0.057f + z * 0.043f);
        // Zero within 140 m of the centre, then 0.3 m up per metre: at the edge's middle, 200 m
        // out, it adds 18 m.
        float rim = MathF.Max(0f, MathF.Sqrt(x * x + z * z) - 140f) * 0.3f;
        return 6f + rolling + rim;
    }

    private static void BuildTerrain(Scene scene)
    {
        var heights = new float[Samples, Samples];
        var path = new float[Samples, Samples];
        for (int ix = 0; ix < Samples; ix++)
            for (int iz = 0; iz < Samples; iz++)
            {
                float x = ix * Cell - Half, z = iz * Cell - Half;
                heights[ix, iz] = Height(x, z);
                // A track winding through the meadow and on towards the hills.
                float offset = MathF.Abs(x - 18f * MathF.Sin(z * 0.03f));
                // Full strength up to about 1.3 m from the track's centre line, fading to nothing
                // at about 3.6 m.
                path[ix, iz] = Math.Clamp(1.6f - offset * 0.45f, 0f, 1f);
            }
        var terrain = scene.Create("Terrain").AddComponent<TerrainRenderer>();
        terrain.Heights = heights;
        terrain.PathMask = path;
        terrain.CellSize = Cell;
        terrain.Origin = new Vector3(-Half, 0f, -Half);
    }

    private static void BuildTrees(Scene scene, Random random)
    {
        var forest = scene.Create("Trees");
        // The count advances only when a tree is really placed, so rejected spots are drawn again
        // and the total comes out at TreeCount.
        for (int placed = 0; placed < TreeCount;)
        {
            float x = Range(random, -150f, 150f), z = Range(random, -120f, 150f);
            // The meadow in front of the camera stays open, as does the track.
            if (MathF.Abs(x) < 40f && z < -10f) continue;
            // Repeats the centre line used for the path mask in BuildTerrain; change both
            // together, or trees will stand on the track.
            if (MathF.Abs(x - 18f * MathF.Sin(z * 0.03f)) < 5f) continue;
            string model = random.Next(3) == 0 ? ModelNames.TreeOak : ModelNames.TreePine;
            var tree = scene.Create(model, forest.Transform);
            tree.Transform.Position = new Vector3(x, Height(x, z) - 0.1f, z);
            tree.Transform.Rotation = Rotation.Euler(0f, Range(random, 0f, 360f), 0f);
            tree.Transform.LocalScale = Vector3.One * Range(random, 0.8f, 1.3f);
            tree.AddComponent<ModelRenderer>().Model = model;
            placed++;
        }
    }

    private static void BuildAnimals(Scene scene, Random random)
    {
        var herd = scene.Create("Animals");
        for (int i = 0; i < AnimalCount; i++)
        {
            string rig = RigNames.All[i % RigNames.All.Count];
            // This range lies inside the strip BuildTrees keeps clear (x within 40, z below -10),
            // so no animal is placed at a tree's position.
            float x = Range(random, -38f, 38f), z = Range(random, -92f, -12f);
            var animal = scene.Create(rig, herd.Transform);
            animal.Transform.Position = new Vector3(x, Height(x, z), z);
            animal.Transform.Rotation = Rotation.Euler(0f, Range(random, 0f, 360f), 0f);
            animal.AddComponent<RigRenderer>().Rig = rig;
            var animator = animal.AddComponent<Animator>();
            animator.SetFloat(AnimationNames.IdleBlend, random.Next(4));
            animator.Play(Poses[random.Next(Poses.Length)], Range(random, 0f, 1f));
        }
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
