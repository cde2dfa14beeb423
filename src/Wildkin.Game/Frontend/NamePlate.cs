using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>Shows the player's stored name, whichever way it last changed.</summary>
public sealed class NamePlate : Component
{
    public Text label = null!;

    protected override void Update() => label.Content = StoredKeys.PlayerName.Read(Store);
}
