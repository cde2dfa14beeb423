using Wildkin.Engine.Core;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The fixed camera views the player's animal carries, in the order the follow camera steps
/// through them. Each is a placed marker, usually a child of the animal so the view moves with it.
/// </summary>
public sealed class CameraScript : Component
{
    public List<Transform> cameraSwitchView = [];
}
