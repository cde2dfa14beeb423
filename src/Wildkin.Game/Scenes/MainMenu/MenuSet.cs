using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.State;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Game.World.Motion;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.Scenes.MainMenu;

/// <summary>
/// The living scene behind the menu: the selected character on a meadow, a row of crates that pop
/// up every few seconds and go again, a bobbing potion and mushroom, and the menu camera with the
/// birdsong on its sound source.
/// </summary>
internal static class MenuSet
{
    public static GameObject Build(Scene scene)
    {
        FrontendSet.Meadow(scene, 40f);
        var camera = FrontendSet.Camera(scene, FrontendNames.MainCamera, new Vector3(-1.5f, 2.6f, -8.5f), new Vector3(1.6f, 1.1f, 0f));
        var birds = camera.AddComponent<AudioSource>();
        birds.Clip = new AudioClip(SoundNames.Birdsong, 0f);
        birds.Loop = true;
        birds.Volume = 0.6f;

        var mark = scene.Create(FrontendNames.MenuPlayerPosition);
        mark.Transform.SetPositionAndRotation(new Vector3(2.4f, 0f, 0.5f), Rotation.Euler(0f, 215f, 0f));
        var player = scene.Create(FrontendNames.MenuPlayer);
        player.AddComponent<RigRenderer>().Rig = RigNames.Characters[Math.Clamp(Session.Character, 0, 2)];
        AnimalAnimation.Animate(player, AnimalAnimation.CreateController());

        var places = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var place = scene.Create("BoxPosition" + i);
            place.Transform.SetPositionAndRotation(new Vector3(-0.6f + i * 1.5f, 0f, 4.5f + (i % 2) * 0.8f), Rotation.Euler(0f, 20f * i, 0f));
            places.Add(place);
        }

        var stage = scene.Create(nameof(MainMenuCutScene)).AddComponent<MainMenuCutScene>();
        stage.Player = player;
        stage.PlayerPosition = mark;
        stage.BoxPositions = places;
        stage.Box = new Template(FrontendNames.Box, Crate);

        Pickup(scene, ModelNames.Potion, new Vector3(-2.2f, 0.6f, 2f));
        Pickup(scene, ModelNames.MushroomRed, new Vector3(5.5f, 0.3f, 3.5f));
        return camera;
    }

    private static void Crate(GameObject root)
    {
        root.AddComponent<ModelRenderer>().Model = ModelNames.Crate;
        root.AddComponent<RotateObjectC>().rotateY = 25f;
    }

    /// <summary>A pickup that turns and bobs, as pickups do in the level.</summary>
    private static void Pickup(Scene scene, string model, Vector3 position)
    {
        var pickup = scene.Create(model);
        pickup.Transform.Position = position;
        pickup.AddComponent<ModelRenderer>().Model = model;
        pickup.AddComponent<Rotate>();
        var bob = pickup.AddComponent<UpDownObjectC>();
        bob.moveY = 0.25f;
        bob.duration = 1.2f;
    }
}
