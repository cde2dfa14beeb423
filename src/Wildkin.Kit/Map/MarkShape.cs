namespace Wildkin.Kit.Map;

/// <summary>
/// The outline a minimap icon sits on. Icons that differ in meaning differ in outline as well as in
/// colour, so that a player who cannot tell the colours apart still tells the icons apart.
/// </summary>
public enum MarkShape
{
    /// <summary>No outline: the icon alone, tinted.</summary>
    None,
    Circle,
    Triangle,
    Square,
    Diamond,
    Heart,
    House,
    Arrow,
}
