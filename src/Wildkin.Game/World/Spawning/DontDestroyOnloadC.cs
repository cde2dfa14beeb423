using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Spawning;

/// <summary>Keeps its object through scene loads.</summary>
public sealed class DontDestroyOnloadC : Component
{
    protected override void Awake() => Scenes.KeepAcrossLoads(GameObject);
}
