using System.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Level;

namespace Wildkin.Game.Hud;

/// <summary>One caption's place on the HUD: its panel, words and arrow, and what it shows now.</summary>
public sealed class CaptionLine(RectTransform panel, Text words, Image arrow)
{
    public RectTransform Panel { get; } = panel;
    public Text Words { get; } = words;
    public Image Arrow { get; } = arrow;

    /// <summary>Whose sound it captions, so that its next sound takes this line over (a countdown's counts).</summary>
    public SoundCaption? Source { get; set; }

    /// <summary>Where the captioned sound came from; none for a sound from nowhere in the world.</summary>
    public Vector3? Origin { get; set; }

    /// <summary>The unscaled time the caption goes at.</summary>
    public double Until { get; set; }

    public bool Shown => Panel.GameObject.ActiveSelf;
}
