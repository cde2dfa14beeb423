using Wildkin.Engine.Core;

namespace Wildkin.Game.Hud;

/// <summary>
/// The HUD canvas's dialog box and eat prompt. For now only its place in the scene: the quest
/// manager keeps a reference to it from the level start.
/// </summary>
public sealed class CanvasScript : Component
{
}
