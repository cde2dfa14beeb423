using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Player;

/// <summary>On a food object's trigger volume: the eat prompt shows while the player stands in it.</summary>
public sealed class PlayerCollision : Component
{
    /// <summary>The HUD's eat prompt.</summary>
    public IEatPrompt? canvasScript;

    protected override void Start() => canvasScript = FindObjectOfType<IEatPrompt>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.Player)) canvasScript?.showEat();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.Player)) canvasScript?.hideEat();
    }
}
