using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Objectives;

/// <summary>Hides the score it holds when its object is first enabled.</summary>
public sealed class aaa : Component
{
    public GameObject? score;

    protected override void Awake() => score?.SetActive(false);
}
