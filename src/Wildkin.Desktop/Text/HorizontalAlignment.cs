/*
 * Places text across its box; Alignments.Column derives it from anchor modulo three.
 */
namespace Wildkin.Desktop.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
