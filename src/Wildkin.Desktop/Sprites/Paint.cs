using System.Numerics;

namespace Wildkin.Desktop.Sprites;

/// <summary>The straight (not premultiplied) RGBA colour, 0 to 1, that a layer paints at a point.</summary>
internal delegate Vector4 Paint(Vector2 p);
