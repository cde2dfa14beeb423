using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>A herd as the designers place it: so many creatures of a kind scattered in a circle.</summary>
public readonly record struct Herd(CreatureKind Kind, int Count, Vector2 Centre, float Radius)
{
    public Herd(CreatureKind kind, int count, float x, float z, float radius) : this(kind, count, new Vector2(x, z), radius) { }
}
