using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// Shows the player's stored name, whichever way it last changed. It looks a few times a second,
/// not every frame: each look asks the settings file whether anyone wrote to it, and a name
/// changed elsewhere may show a quarter of a second late.
/// </summary>
public sealed class NamePlate : Component
{
    /// <summary>Seconds of real time between two looks at the stored name.</summary>
    public const float Interval = 0.25f;

    public Text label = null!;

    private double _nextLook;

    protected override void OnEnable() => _nextLook = 0;

    protected override void Update()
    {
        if (Time.UnscaledTime < _nextLook) return;
        _nextLook = Time.UnscaledTime + Interval;
        label.Content = StoredKeys.PlayerName.Read(Store);
    }
}
