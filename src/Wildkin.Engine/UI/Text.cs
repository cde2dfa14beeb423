namespace Wildkin.Engine.UI;

/// <summary>A text label. The engine only stores it; the renderer lays out the glyphs.</summary>
public sealed class Text : Graphic
{
    private string _content = "";

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>In canvas units; the renderer multiplies by the element's pixel scale.</summary>
    public int FontSize { get; set; } = 14;
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
    public bool WordWrap { get; set; } = true;
    public bool Bold { get; set; }
    /// <summary>A single line wider than its box is drawn smaller, so that it shows whole (a long name on a plate).</summary>
    public bool ShrinkToFit { get; set; }
}
