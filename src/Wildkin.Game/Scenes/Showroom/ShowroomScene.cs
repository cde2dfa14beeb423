/*
 * Builds the gallery scene: light, an orbiting camera, sculpted ground with a pond, a row of
 * props, the UI and a row of animals. Register hands Build to the runtime under the scene's name.
 * The widgets must be built before the animals and the immediate-mode panel, because both take the
 * ShowroomLayout they return. After Build, the movement comes from components such as OrbitCamera
 * and PoseCycler.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>
/// The artists' and developers' gallery: every prop, every rig cycling through its poses, and every
/// UI widget on one screen. It is also what the window smoke test looks at.
/// </summary>
public static class ShowroomScene
{
    private const float PropSpacing = 3.2f;
    private const float RigSpacing = 3.4f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(ShowroomNames.Scene, Build);

    public static void Build(Scene scene)
    {
        var lighting = scene.Create("Lighting").AddComponent<SceneLighting>();
        lighting.FogStart = 45f;
        lighting.FogEnd = 140f;

        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.AddComponent<Camera>().FieldOfView = 55f;
        var orbit = cam.AddComponent<OrbitCamera>();
        // The orbit's centre at z 3 lies between the animals, at z -2 and 0.5, and the props at z
        // 10, so both rows stay inside the circle.
        orbit.Focus = new Vector3(0f, 0f, 3f);
        orbit.Radius = 24f;
        orbit.Height = 10f;

        BuildGround(scene);
        BuildProps(scene);
        var layout = ShowroomWidgets.Build(scene);
        BuildRigs(scene, layout);
        scene.Create("Immediate GUI").AddComponent<ShowroomGui>().layout = layout;
    }

    private static void BuildGround(Scene scene)
    {
        // An odd count puts a sample exactly on the world's centre: index 32 gives 0, and the grid
        // runs from -48 to 48.
        const int samples = 65;
        const float cell = 1.5f;
        var heights = new float[samples, samples];
        for (int x = 0; x < samples; x++)
        for (int z = 0; z < samples; z++)
        {
            float wx = (x - samples / 2) * cell, wz = (z - samples / 2) * cell;
            float rolling = 0.6f * MathF.Sin(wx * 0.11f) * MathF.Cos(wz * 0.09f);
            // Flat up to 30 units from the centre, then climbing 0.35 per unit; at 48 units out
            // the rim adds 6.3.
            float rim = MathF.Max(0f, MathF.Sqrt(wx * wx + wz * wz) - 30f) * 0.35f;
            // A smooth hollow centred on x 14, z -16, 3.6 deep there and about 1.3 deep some 6.3
            // units away.
            float pond = -3.6f * MathF.Exp(-((wx - 14f) * (wx - 14f) + (wz + 16f) * (wz + 16f)) / 40f);
            heights[x, z] = rolling + rim + pond;
        }
        var ground = scene.Create("Ground");
        var terrain = ground.AddComponent<TerrainRenderer>();
        terrain.Heights = heights;
        terrain.CellSize = cell;
        // Uses the same integer halving as the sampling loop, so heights[32, 32] lies at the
        // world's centre; change both together.
        terrain.Origin = new Vector3(-(samples / 2) * cell, 0f, -(samples / 2) * cell);
        terrain.WaterLevel = -1.6f;

        var water = scene.Create("Pond");
        // Repeats the hollow's centre and the terrain's water level, so moving the pond means
        // changing all three places. The water stands roughly 1.9 above the ground at its deepest.
        water.Transform.Position = new Vector3(14f, -1.6f, -16f);
        water.AddComponent<WaterSurface>().Size = new Vector2(16f, 16f);
    }

    private static void BuildProps(Scene scene)
    {
        var row = scene.Create("Props");
        var names = ModelNames.All;
        for (int i = 0; i < names.Count; i++)
        {
            var prop = scene.Create(names[i], row.Transform);
            // Centres the row on x 0 for any count: five props would stand at -6.4, -3.2, 0, 3.2
            // and 6.4.
            prop.Transform.Position = new Vector3((i - (names.Count - 1) * 0.5f) * PropSpacing, 0f, 10f);
            prop.Transform.Rotation = Rotation.Euler(0f, 180f + i * 17f, 0f);
            prop.AddComponent<ModelRenderer>().Model = names[i];
        }
    }

    private static void BuildRigs(Scene scene, ShowroomLayout layout)
    {
        var row = scene.Create("Animals");
        var names = RigNames.All;
        for (int i = 0; i < names.Count; i++)
        {
            var animal = scene.Create(names[i], row.Transform);
            // Even indexes stand at z -2 and odd ones at 0.5, which staggers neighbours in depth.
            animal.Transform.Position = new Vector3((i - (names.Count - 1) * 0.5f) * RigSpacing, 0f, (i % 2) * 2.5f - 2f);
            animal.Transform.Rotation = Rotation.Euler(0f, 160f + (i % 3) * 20f, 0f);
            animal.AddComponent<RigRenderer>().Rig = names[i];
            animal.AddComponent<Animator>();
            var legacy = animal.AddComponent<LegacyAnimation>();
            foreach (string clip in AnimationNames.GalleryClips) legacy.AddClip(new AnimationClip(clip, 1.2f, WrapMode.Loop));
            // The first character answers the animation test panel instead of cycling on its own.
            if (i == 0)
            {
                animal.AddComponent<Play_animations>().layout = layout;
                continue;
            }
            var cycler = animal.AddComponent<PoseCycler>();
            cycler.States.AddRange(ShowroomNames.States);
            cycler.Clips.AddRange(AnimationNames.GalleryClips);
            // Counts through the states first, so the second animal starts at Gallop and the third
            // at Sleep; the cycler wraps numbers beyond its list.
            cycler.Offset = i * 3;
        }
    }
}
