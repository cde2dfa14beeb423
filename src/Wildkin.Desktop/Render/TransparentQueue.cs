using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>See-through meshes of one view, drawn after the opaque ones from the farthest to the nearest.</summary>
internal sealed class TransparentQueue
{
    private Item[] _items = new Item[32];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Add(in Mesh mesh, in Matrix4x4 world, Color tint, float distance)
    {
        // Grows once to the busiest frame's size, then stays.
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = new Item(mesh, world, tint, distance);
    }

    /// <summary>Blends the queue over the picture without writing depth, so overlapping pieces all show.</summary>
    public void Draw(LitShader shader)
    {
        if (_count == 0) return;
        _items.AsSpan(0, _count).Sort();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _count; i++) shader.Draw(_items[i].Mesh, _items[i].World, _items[i].Tint);
        Rlgl.EnableDepthMask();
        _count = 0;
    }

    private readonly record struct Item(Mesh Mesh, Matrix4x4 World, Color Tint, float Distance) : IComparable<Item>
    {
        // Farthest first.
        public int CompareTo(Item other) => other.Distance.CompareTo(Distance);
    }
}
