namespace Wildkin.Desktop.Sprites;

/// <summary>Nine-slice borders in source pixels: the parts of a sprite that keep their size when it stretches.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    public static SliceBorders Uniform(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;
}
