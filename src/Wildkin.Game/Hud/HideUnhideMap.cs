using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Hud;

/// <summary>On a panel the minimap must not cover: the map canvas is off while the panel shows.</summary>
public sealed class HideUnhideMap : Component
{
    public Canvas myMap = null!;

    protected override void OnEnable() => myMap.Enabled = false;

    // The map may go before the panel when the scene ends.
    protected override void OnDisable()
    {
        if (!myMap.IsDestroyed) myMap.Enabled = true;
    }
}
