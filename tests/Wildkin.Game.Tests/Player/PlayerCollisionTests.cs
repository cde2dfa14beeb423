/*
 * Brings a trigger volume to the rig's animal and away again, reading the eat prompt, the
 * controller's eats flag and the health after each move. The same steps run for two tags of the
 * animal, and only the player's tag may get any effect.
 */
using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;

namespace Wildkin.Game.Tests.Player;

public sealed class PlayerCollisionTests
{
    [Theory]
    [InlineData(WorldTags.Player, true)]
    [InlineData(WorldTags.Enemy, false)]
    public void FoodLetsThePlayerEatWhileThePromptShowsOnlyAtIt(string tag, bool prompts)
    {
        var rig = new PlayerRig();
        rig.Body.Tag = tag;
        // Lowered from the rig's 200 of 200, so the gain of 50 has room to show: 100 becomes 150.
        rig.Stats.Health = 100;
        var scene = rig.Runtime.Scenes.Active;
        var canvas = scene.Create("canvas").AddComponent<CanvasScript>();
        canvas.DialogBox = scene.Create(MainSceneNames.DialogBox).AddComponent<Image>();
        canvas.Eat = scene.Create("Eat").AddComponent<Image>();
        canvas.Eat.GameObject.SetActive(false);
        var food = scene.Create("Mushroom(Clone)");
        // Far outside the 1.3 radius, so the frame run here sees no contact and the later move
        // makes the entry.
        food.Transform.Position = new Vector3(30f, 0f, 0f);
        var reach = food.AddComponent<SphereCollider>();
        reach.Radius = 1.3f;
        reach.IsTrigger = true;
        food.AddComponent<PlayerCollision>();
        rig.Wait(1);

        food.Transform.Position = rig.Position;
        rig.Wait(1);
        Assert.Equal(prompts, canvas.Eat.GameObject.ActiveSelf);
        Assert.Equal(prompts, rig.Controller.eats);

        rig.Host.Script.Hold(Key.E, rig.Host.Frame + 1, rig.Host.Frame + 6);
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(prompts ? 150 : 100, rig.Stats.Health);

        food.Transform.Position = new Vector3(30f, 0f, 0f);
        rig.Wait(1);
        Assert.False(canvas.Eat.GameObject.ActiveSelf);
        Assert.Equal(prompts, rig.Controller.eats); // leaving hides the prompt only
    }
}
