using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>Fixed storage for the joint matrices, so a pose lives inline without a heap array.</summary>
[InlineArray((int)RigBone.Count)]
internal struct RigJoints
{
    private Matrix4x4 _first;
}
