using System.Numerics;

namespace Wildkin.Desktop.Sprites;

/// <summary>A signed distance field: negative inside, positive outside, in the canvas's units.</summary>
internal delegate float Shape(Vector2 p);
