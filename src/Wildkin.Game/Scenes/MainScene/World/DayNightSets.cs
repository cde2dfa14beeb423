/*
 * Builds a day set and a night set, each with its own SceneLighting and child lights, then the
 * barn's night camera and a bare switch object. Build leaves the day set active and shuts the
 * night set and its camera, so daylight is the opening state, and returns all four objects
 * together. Sun hangs each set's main light under the set, so switching the set switches the light
 * too.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The day set (bright sky and sun) and the night set (moon, lanterns at the barn) with their
/// lighting and the camera that watches the barn at night. The
/// renderer lights the world from whichever set is active; the level opens in daylight.
/// </summary>
internal static class DayNightSets
{
    public static DayNightParts Build(LevelSite site)
    {
        var scene = site.Scene;
        var daySet = scene.Create(MainSceneNames.Day);
        var day = daySet.AddComponent<SceneLighting>();
        day.SkyColor = new Color(0.55f, 0.76f, 0.95f);
        day.AmbientColor = new Color(0.42f, 0.44f, 0.5f);
        // Steeply down: the sideways part is about 0.57 against 1 of drop, so the sun stands near
        // 60 degrees.
        day.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        day.FogColor = new Color(0.72f, 0.82f, 0.92f);
        day.FogStart = 80f;
        day.FogEnd = 260f;
        Sun(scene, daySet, "Sun", day.SunDirection, new Color(1f, 0.96f, 0.86f), 1f);

        var nightSet = scene.Create(MainSceneNames.Night);
        var night = nightSet.AddComponent<SceneLighting>();
        night.SkyColor = new Color(0.05f, 0.07f, 0.16f);
        night.AmbientColor = new Color(0.12f, 0.14f, 0.24f);
        night.SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f));
        night.SunColor = new Color(0.6f, 0.7f, 1f);
        night.SunIntensity = 0.35f;
        night.FogColor = new Color(0.06f, 0.08f, 0.16f);
        night.FogStart = 30f;
        night.FogEnd = 140f;
        // Reads the values back from the lighting, so a change above reaches the moon's light as
        // well.
        Sun(scene, nightSet, "Moon", night.SunDirection, night.SunColor, night.SunIntensity);
        var barn = QuestPlaces.Barn.Position;
        // Offsets follow the world axes, not the barn's yaw. Each lantern stands about 7.1 from
        // the barn's position, well within its range of 14, so their light overlaps there.
        foreach (var offset in new[] { new Vector2(-4.5f, -5.5f), new Vector2(4.5f, -5.5f) })
        {
            var lantern = scene.Create("Lantern", nightSet.Transform);
            lantern.Transform.Position = site.OnGround(barn + offset, 2.5f);
            var light = lantern.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.75f, 0.4f);
            light.Intensity = 1.4f;
            light.Range = 14f;
        }
        nightSet.SetActive(false);

        var nightCam = scene.Create(MainSceneNames.NightCam);
        nightCam.Tag = Tags.MainCamera;
        nightCam.Transform.Position = site.OnGround(barn + new Vector2(9f, -22f), 5f);
        // The position must be set first, since the aim is taken from it.
        nightCam.Transform.LookAt(site.OnGround(barn, 1.5f));
        var nightLens = nightCam.AddComponent<Camera>();
        // Below the cut-scene camera's depth of 5, which therefore draws over this view.
        nightLens.Depth = 1f;
        nightLens.FieldOfView = 50f;
        nightCam.SetActive(false);

        // Stands outside both sets, so shutting either leaves it active.
        var switcher = scene.Create(MainSceneNames.DayNight);
        return new DayNightParts(daySet, nightSet, nightCam, switcher);
    }

    private static void Sun(Scene scene, GameObject set, string name, Vector3 direction, Color colour, float intensity)
    {
        var sun = scene.Create(name, set.Transform);
        sun.Transform.Rotation = Rotation.LookRotation(direction);
        var light = sun.AddComponent<Light>();
        light.Color = colour;
        light.Intensity = intensity;
    }
}
