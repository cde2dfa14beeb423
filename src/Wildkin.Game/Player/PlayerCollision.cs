using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Player;

/// <summary>On a food object's trigger volume: the eat prompt shows while the player stands in it.</summary>
public sealed class PlayerCollision : Component
{
    public CanvasScript? canvasScript;

    protected override void Start() => canvasScript = FindObjectOfType<CanvasScript>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.Player)) canvasScript?.showEat();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.Player)) canvasScript?.hideEat();
    }
}
