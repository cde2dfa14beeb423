using System.Numerics;

namespace Wildkin.Desktop.Art;

/// <summary>
/// Procedural props by name (see <see cref="PropNames"/>). Building writes triangles into a
/// builder, so a scene can place hundreds of props into a few merged meshes at build time.
/// The same name and seed always give the same prop.
/// </summary>
public static class PropLibrary
{
    private static readonly Dictionary<string, PropFactory> Factories = new(StringComparer.Ordinal)
    {
        [PropNames.TreePine] = NatureProps.TreePine,
        [PropNames.TreeOak] = NatureProps.TreeOak,
        [PropNames.Bush] = NatureProps.Bush,
        [PropNames.Rock] = NatureProps.Rock,
        [PropNames.MushroomRed] = NatureProps.MushroomRed,
        [PropNames.MushroomBrown] = NatureProps.MushroomBrown,
        [PropNames.Fence] = BuildingProps.Fence,
        [PropNames.Barn] = BuildingProps.Barn,
        [PropNames.TownHouse] = BuildingProps.TownHouse,
        [PropNames.Crate] = BuildingProps.Crate,
        [PropNames.Cage] = BuildingProps.Cage,
        [PropNames.WaterTrough] = BuildingProps.WaterTrough,
        [PropNames.Potion] = MarkerProps.Potion,
        [PropNames.WayPost] = MarkerProps.WayPost,
        [PropNames.Arrow] = MarkerProps.Arrow,
        [PropNames.Flag] = MarkerProps.Flag,
        [PropNames.FinishLine] = MarkerProps.FinishLine,
    };

    public static bool Exists(string name) => Factories.ContainsKey(name);

    /// <summary>Writes the prop into <paramref name="target"/>, placed by <paramref name="transform"/>.</summary>
    public static void Build(string name, MeshBuilder target, in Matrix4x4 transform, int seed = 0)
    {
        if (!Factories.TryGetValue(name, out var factory))
            throw new ArgumentException($"No prop is called '{name}'.", nameof(name));
        factory(target, transform, new Random(seed));
    }

    /// <summary>The prop alone at the origin, ready to upload or to append many times.</summary>
    public static MeshBuilder Build(string name, int seed = 0)
    {
        var builder = new MeshBuilder();
        Build(name, builder, Matrix4x4.Identity, seed);
        return builder;
    }
}
