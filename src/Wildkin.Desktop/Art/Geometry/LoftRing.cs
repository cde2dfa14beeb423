using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>
/// One cross-section of a loft along +Z: an ellipse of radii (RadiusX, RadiusY) centred at (X, Y, Z).
/// The band from this ring to the next takes this ring's colour; a zero radius closes to a point.
/// </summary>
public readonly record struct LoftRing(float Z, float RadiusX, float RadiusY, Color Color, float Y = 0f, float X = 0f);
