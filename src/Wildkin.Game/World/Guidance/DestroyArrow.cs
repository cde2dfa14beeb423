using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Guidance;

/// <summary>Hides an arrow once, when its object is first enabled.</summary>
public sealed class DestroyArrow : Component
{
    public GameObject? myArrow;

    protected override void Awake() => myArrow?.SetActive(false);
}
