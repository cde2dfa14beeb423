using Wildkin.Engine.Core;

namespace Wildkin.Game.Level;

/// <summary>Locks the pointer to the window when the level starts.</summary>
public sealed class LockMouseC : Component
{
    protected override void Start() => Application.PointerLocked = true;
}
