using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Hud;

/// <summary>
/// Keeps the HUD's key caps and the touch buttons' key hints naming the keys the player bound,
/// rewriting them only when the bindings change. It sits on an object that never hides, so a
/// button shown later already names the right key.
/// </summary>
public sealed class BoundKeyHints : Component
{
    private readonly List<KeyCap> _caps = [];
    private readonly List<(PlayerAction Action, TouchZone Zone)> _zones = [];
    private GameOptions? _options;
    private int _shownVersion = -1;

    public void Follow(PlayerAction action, KeyCap cap)
    {
        cap.Follow(action.Binding);
        _caps.Add(cap);
    }

    public void Follow(PlayerAction action, TouchZone zone) => _zones.Add((action, zone));

    protected override void Update()
    {
        var options = _options ??= GameOptions.In(Runtime);
        if (options.BindingsVersion == _shownVersion) return;
        _shownVersion = options.BindingsVersion;
        foreach (var cap in _caps) cap.Refresh();
        foreach (var (action, zone) in _zones) zone.KeyHint = options.HintFor(action);
    }
}
