using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>
/// Shows the stored coins in the HUD's coin label when the level starts; the quest's success writes
/// the new total there itself.
/// </summary>
public sealed class CoinCount : Component
{
    public Text label = null!;

    protected override void Start() => label.Content = StoredKeys.TotalScore.Read(Store).ToString();
}
