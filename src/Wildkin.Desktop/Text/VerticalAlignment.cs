/*
 * Places text down its box; Alignments.Row derives it from anchor divided by three.
 */
namespace Wildkin.Desktop.Text;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
