using Wildkin.Engine.Core;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// The three selectable characters: bodies, models, follow cameras and guide arrows in selection
/// order, and the switchboard's joysticks in slot order (the first serves the selected character).
/// </summary>
internal sealed record PlayerParts(int Selected, IReadOnlyList<GameObject> Players, IReadOnlyList<GameObject> Models,
    IReadOnlyList<GameObject> Cameras, IReadOnlyList<GameObject> Arrows, IReadOnlyList<GameObject> Joysticks)
{
    public GameObject Player => Players[Selected];
    public GameObject Model => Models[Selected];
    public VirtualJoystick Joystick => Joysticks[0].GetComponent<VirtualJoystick>()!;
}
