using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.Shared;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>The model that dances in the player's place while a success is celebrated.</summary>
internal static class Celebration
{
    public static Template DummyPlayer(string rig, AnimatorController controller) => new(MainSceneNames.DummyPlayer, dummy =>
    {
        dummy.AddComponent<RigRenderer>().Rig = rig;
        AnimalAnimation.Animate(dummy, controller).Play(AnimationNames.Dance);
    });
}
