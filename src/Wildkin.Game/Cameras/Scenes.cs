using Wildkin.Engine.Core;

namespace Wildkin.Game.Cameras;

/// <summary>One quest's cut-scene: where the camera starts and what it keeps in the centre of the picture.</summary>
public sealed class Scenes
{
    public GameObject actor = null!;
    public GameObject initialPoint = null!;
}
