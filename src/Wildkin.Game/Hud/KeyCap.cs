using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Hud;

/// <summary>A small key cap beside a control, naming the key that does the same; it widens to fit the name.</summary>
public sealed class KeyCap : Component
{
    public const float Height = 22f;
    private const float PerLetter = 8.5f;

    public Image Cap = null!;
    public Text Text = null!;

    public static Vector2 SizeFor(string name) => new(MathF.Max(Height, Height / 2f + name.Length * PerLetter), Height);

    public void Show(string name)
    {
        var size = SizeFor(name);
        Cap.RectTransform.SizeDelta = size;
        Text.RectTransform.SizeDelta = size;
        Text.Content = name;
    }
}
