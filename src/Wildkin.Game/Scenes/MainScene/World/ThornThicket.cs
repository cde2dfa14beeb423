using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.World.Damage;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// A thorn thicket beside the track to the west jungle: a row of bushes, each its own damage area
/// with room between them to step clear, so that pushing along the whole row hurts once per bush,
/// which is all the health a fresh animal has. The thorns do not block the way; they only hurt.
/// </summary>
internal static class ThornThicket
{
    public static readonly Vector2 Centre = new(-89f, -7f);
    /// <summary>The row runs along the track.</summary>
    public static readonly Vector2 Along = Vector2.Normalize(new Vector2(-25f, 35f));
    public const int Bushes = 4;
    public const float Spacing = 3.6f;
    public const float Reach = 0.9f;
    private static readonly Color ThornTint = new(0.55f, 0.3f, 0.25f);

    public static void Build(LevelSite site)
    {
        var thicket = site.Scene.Create("Thorn Thicket");
        for (int i = 0; i < Bushes; i++)
        {
            var at = Centre + Along * ((i - (Bushes - 1) / 2f) * Spacing);
            var bush = site.Scene.Create(MainSceneNames.Thorns, thicket.Transform);
            bush.Layer = Layers.IgnoreRaycast;
            bush.Transform.Position = site.OnGround(at);
            var look = bush.AddComponent<ModelRenderer>();
            look.Model = ModelNames.Bush;
            look.Tint = ThornTint;
            WorldObjects.Sphere(bush, Reach, new Vector3(0f, 0.6f, 0f), trigger: true);
            bush.AddComponent<DamageAreaC>().damage = PlayerCharacters.Health / Bushes;
        }
    }
}
