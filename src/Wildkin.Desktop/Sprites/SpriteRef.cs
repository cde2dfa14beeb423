using Raylib_cs;

namespace Wildkin.Desktop.Sprites;

/// <summary>Where a sprite lives: its atlas texture, its pixel rectangle there, and its nine-slice borders.</summary>
public readonly record struct SpriteRef(Texture2D Texture, Rectangle Source, SliceBorders Borders);
