using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Art.Props;

/// <summary>
/// Procedural props by name (see <see cref="ModelNames"/>). Building writes triangles into a
/// builder, so a scene can place hundreds of props into a few merged meshes at build time.
/// The same name and seed always give the same prop.
/// </summary>
public static class PropLibrary
{
    private static readonly Dictionary<string, PropFactory> Factories = new(StringComparer.Ordinal)
    {
        [ModelNames.TreePine] = NatureProps.TreePine,
        [ModelNames.TreeOak] = NatureProps.TreeOak,
        [ModelNames.Bush] = NatureProps.Bush,
        [ModelNames.Rock] = NatureProps.Rock,
        [ModelNames.MushroomRed] = NatureProps.MushroomRed,
        [ModelNames.MushroomBrown] = NatureProps.MushroomBrown,
        [ModelNames.Fence] = BuildingProps.Fence,
        [ModelNames.Barn] = BuildingProps.Barn,
        [ModelNames.TownHouse] = BuildingProps.TownHouse,
        [ModelNames.Crate] = BuildingProps.Crate,
        [ModelNames.Cage] = BuildingProps.Cage,
        [ModelNames.WaterTrough] = BuildingProps.WaterTrough,
        [ModelNames.Potion] = MarkerProps.Potion,
        [ModelNames.WayPost] = MarkerProps.WayPost,
        [ModelNames.Arrow] = MarkerProps.Arrow,
        [ModelNames.PreyMark] = MarkerProps.PreyMark,
        [ModelNames.PredatorMark] = MarkerProps.PredatorMark,
        [ModelNames.Flag] = MarkerProps.Flag,
        [ModelNames.FinishLine] = MarkerProps.FinishLine,
        [ModelNames.SkillBlast] = MarkerProps.SkillBlast,
    };

    // Plants bend in the wind: by the tip (m) at the height (m) above their base, less below it.
    private static readonly Dictionary<string, (float Height, float Tip)> Sways = new(StringComparer.Ordinal)
    {
        [ModelNames.TreePine] = (6f, 0.2f),
        [ModelNames.TreeOak] = (5.5f, 0.16f),
        [ModelNames.Bush] = (1.2f, 0.07f),
    };

    // Guidance must read at every hour and from every side, so it takes no light and no shade.
    private static readonly HashSet<string> Emissive = new(StringComparer.Ordinal) { ModelNames.Arrow, ModelNames.PreyMark, ModelNames.PredatorMark };

    public static bool Exists(string name) => Factories.ContainsKey(name);

    /// <summary>Whether the prop shows its own colours unlit (only fog still falls on it).</summary>
    public static bool IsEmissive(string name) => Emissive.Contains(name);

    /// <summary>Writes the prop into <paramref name="target"/>, placed by <paramref name="transform"/>.</summary>
    public static void Build(string name, MeshBuilder target, in Matrix4x4 transform, int seed = 0)
    {
        if (!Factories.TryGetValue(name, out var factory))
            throw new ArgumentException($"No prop is called '{name}'.", nameof(name));
        if (Sways.TryGetValue(name, out var sway)) target.SwayFrom(transform, sway.Height, sway.Tip);
        factory(target, transform, new Random(seed));
        target.StopSway();
    }

    /// <summary>The prop alone at the origin, ready to upload or to append many times.</summary>
    public static MeshBuilder Build(string name, int seed = 0)
    {
        var builder = new MeshBuilder();
        Build(name, builder, Matrix4x4.Identity, seed);
        return builder;
    }
}
