using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Game.World.Damage;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// What stays where an animal died: its model played through the death pose. The player's body
/// carries all three characters and shows the chosen one; a creature's grants the player its
/// experience.
/// </summary>
internal static class DeathBodies
{
    public const int CreatureExperience = 20;

    public static Template Player(AnimatorController controller) => new("PlayerDeathBody", body =>
    {
        var models = new List<GameObject>();
        foreach (string rig in RigNames.Characters) models.Add(Model(body, rig, controller));
        body.AddComponent<PlayerDeathModel>().models = models;
    });

    public static Template Creature(string name, string rig, AnimatorController controller) => new(name + " Body", body =>
    {
        Model(body, rig, controller);
        body.AddComponent<GainEXPC>().expGain = CreatureExperience;
    });

    private static GameObject Model(GameObject body, string rig, AnimatorController controller)
    {
        // Not named after the rig: a creature's name is its rig's, and a body is no longer that creature.
        var model = body.Scene.Create(rig + " Model", body.Transform);
        model.AddComponent<RigRenderer>().Rig = rig;
        AnimalAnimation.Animate(model, controller).Play(AnimationNames.Death);
        return model;
    }
}
