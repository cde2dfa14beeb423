using System.Numerics;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>A terrain's height field and path mask placed in the world: what its faces and its plants are built from.</summary>
internal readonly record struct TerrainField(float[,] Heights, float CellSize, Vector3 Origin, float[,]? Mask)
{
    public Vector3 Point(int x, int z) => Origin + new Vector3(x * CellSize, Heights[x, z], z * CellSize);

    public bool Contains(float wx, float wz)
    {
        float gx = (wx - Origin.X) / CellSize, gz = (wz - Origin.Z) / CellSize;
        return gx >= 0f && gz >= 0f && gx <= Heights.GetLength(0) - 1 && gz <= Heights.GetLength(1) - 1;
    }

    /// <summary>Height on the finest triangles.</summary>
    public float Height(float wx, float wz) => Terrain.SampleHeight(Heights, CellSize, Origin, wx, wz);

    public float Path(float wx, float wz)
    {
        if (Mask is null) return 0f;
        float gx = Math.Clamp((wx - Origin.X) / CellSize, 0f, Mask.GetLength(0) - 1.0001f);
        float gz = Math.Clamp((wz - Origin.Z) / CellSize, 0f, Mask.GetLength(1) - 1.0001f);
        int ix = (int)gx, iz = (int)gz;
        float fx = gx - ix, fz = gz - iz;
        return float.Lerp(float.Lerp(Mask[ix, iz], Mask[ix + 1, iz], fx), float.Lerp(Mask[ix, iz + 1], Mask[ix + 1, iz + 1], fx), fz);
    }
}
