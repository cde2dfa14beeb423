using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>One glyph of a face, in the face's own pixel size: where its picture is and how far it moves the pen.</summary>
internal readonly record struct FaceGlyph(Texture2D Texture, Rectangle Source, Vector2 Offset, float Advance, GlyphMark Mark);
