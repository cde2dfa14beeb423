/*
 * Selects the regular or bold face for font lookup and drawing.
 */
namespace Wildkin.Desktop.Text;

public enum FontWeight
{
    Regular,
    Bold,
}
