using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Hud;

/// <summary>
/// A small key cap beside a control, naming the key that does the same; it widens to fit the name.
/// A cap that follows an input button names the key the player bound to it now.
/// </summary>
public sealed class KeyCap : Component
{
    public const float Height = 24f;
    // A bold letter of the cap's smallest readable size.
    private const float PerLetter = 9.7f;

    public Image Cap = null!;
    public Text Text = null!;
    private string? _button;
    private Key _shown = Key.None;

    public static Vector2 SizeFor(string name) => new(MathF.Max(Height, Height / 2f + name.Length * PerLetter), Height);

    public void Show(string name)
    {
        var size = SizeFor(name);
        Cap.RectTransform.SizeDelta = size;
        Text.RectTransform.SizeDelta = size;
        Text.Content = name;
    }

    /// <summary>From now on names the first key bound to that input button, as the bindings change.</summary>
    public void Follow(string inputButton)
    {
        _button = inputButton;
        _shown = Key.None;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Names the followed input button's key now, if it changed; a cap hidden with its button does so when shown again.</summary>
    public void Refresh()
    {
        if (_button is null) return;
        var keys = Input.Binding(_button)?.Positive;
        var key = keys is { Length: > 0 } ? keys[0] : Key.None;
        if (key == _shown && Text.Content.Length > 0) return;
        _shown = key;
        Show(KeyNames.Hint(key));
    }
}
