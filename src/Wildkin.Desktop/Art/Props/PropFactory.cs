using System.Numerics;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Props;

/// <summary>Writes one prop into a builder at a transform; the random source gives per-seed variety.</summary>
internal delegate void PropFactory(MeshBuilder target, in Matrix4x4 transform, Random rng);
