/*
 * Plants both jungles by one recipe: trees with trunk colliders, then bushes, then rocks with
 * sphere colliders, and last the volume that marks the area. Build supplies each zone's tree count
 * and seed, and Jungle derives the rest from them.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The two jungles: dense stands of trees and undergrowth round the clearings where creatures live.</summary>
internal static class JungleAreas
{
    public static void Build(LevelSite site, WorldClearance clearance)
    {
        // Each jungle uses its seed and the next three, here 41 to 44, so seeds closer than four
        // apart would share some.
        Jungle(site, clearance, WorldLayout.Jungle, "Jungle Props", MainSceneNames.JungleCollider, trees: 150, seed: 41);
        Jungle(site, clearance, WorldLayout.Jungle2, "Jungle2 Props", MainSceneNames.JungleCollider2, trees: 100, seed: 51);
    }

    private static void Jungle(LevelSite site, WorldClearance clearance, WorldZone zone, string holder, string volume, int trees, int seed)
    {
        var props = WorldObjects.PropHolder(site, holder);
        var random = new Random(seed);
        foreach (var p in clearance.Scatter(zone, trees, 5f, seed + 1, 1f))
        {
            // Kind, scale and yaw come from one random sequence, so an added or removed draw
            // changes the props after it.
            bool oak = random.NextDouble() < 0.55;
            float scale = 1f + (float)random.NextDouble() * 0.5f;
            var tree = WorldObjects.Prop(site, props, oak ? ModelNames.TreeOak : ModelNames.TreePine, p.X, p.Y, random.Next(360), scale);
            WorldObjects.Trunk(tree, 0.35f, 3f);
        }
        foreach (var p in clearance.Scatter(zone, trees / 2, 3f, seed + 2, 0.6f))
            WorldObjects.Prop(site, props, ModelNames.Bush, p.X, p.Y, random.Next(360), 0.8f + (float)random.NextDouble() * 0.7f);
        // Integer division: 150 trees ask for 75 bushes and 15 rocks.
        foreach (var p in clearance.Scatter(zone, trees / 10, 8f, seed + 3, 1f))
        {
            var rock = WorldObjects.Prop(site, props, ModelNames.Rock, p.X, p.Y, random.Next(360), 0.8f + (float)random.NextDouble() * 0.6f);
            WorldObjects.Sphere(rock, 0.7f, new Vector3(0f, 0.4f, 0f));
        }
        AreaVolumes.Add(site, volume, zone);
    }
}
