/*
 * Concatenates the recipe groups into a newly built array on each call, keeping the order of the
 * spreads and each group's own order.
 */
namespace Wildkin.Desktop.Sprites;

/// <summary>Every sprite recipe, in one list.</summary>
internal static class SpriteRecipes
{
    public static SpriteRecipe[] All() =>
    [
        .. FrameRecipes.All(),
        .. HudIconRecipes.All(),
        .. GlyphRecipes.All(),
        .. AnimalIconRecipes.All(),
        .. ObjectIconRecipes.All(),
        .. BadgeRecipes.All(),
        .. ActionIconRecipes.All(),
        .. FrontendRecipes.All(),
    ];
}
