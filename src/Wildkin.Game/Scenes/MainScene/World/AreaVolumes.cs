using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The named volumes that tell which map area the player is in. They reach from below the lake bed
/// to above the summit, so the ground's height never takes anyone out of them, and sit on the
/// ignore-ray-cast layer so that pointer rays and the camera's line of sight pass through.
/// </summary>
internal static class AreaVolumes
{
    private const float Bottom = -10f;
    private const float Top = 60f;

    public static GameObject Add(LevelSite site, string name, WorldZone zone)
    {
        var volume = site.Scene.Create(name);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.Position = new Vector3(zone.Centre.X, 0f, zone.Centre.Y);
        WorldObjects.Box(volume, new Vector3(zone.Size.X, Top - Bottom, zone.Size.Y), new Vector3(0f, (Top + Bottom) * 0.5f, 0f), trigger: true);
        return volume;
    }
}
