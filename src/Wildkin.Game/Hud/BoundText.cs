using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Options;

namespace Wildkin.Game.Hud;

/// <summary>A label whose sentence names keys (see <see cref="KeyText"/>); it is written again only when the bindings change.</summary>
public sealed class BoundText : Component
{
    public Text text = null!;
    public string template = "";
    private GameOptions? _options;
    private int _shownVersion = -1;

    /// <summary>Shows another sentence, filled at once.</summary>
    public void Say(string sentence)
    {
        template = sentence;
        _shownVersion = -1;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int version = (_options ??= GameOptions.In(Runtime)).BindingsVersion;
        if (version == _shownVersion) return;
        _shownVersion = version;
        text.Content = KeyText.Fill(template, Input);
    }
}
