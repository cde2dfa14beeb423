using System.Globalization;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The window's size cut to what the desktop shows and the GL driver draws: a window larger than
/// its monitor only costs memory and frame time, and one past the driver's limits fails to open.
/// </summary>
public static class WindowFit
{
    /// <param name="desktop">The monitor's size; 0 where it is not known.</param>
    /// <param name="glLimit">The largest texture, renderbuffer and viewport side the driver takes; 0 where not known.</param>
    public static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) desktop, int glLimit) =>
        (Math.Min(wanted.Width, Largest(desktop.Width, glLimit)), Math.Min(wanted.Height, Largest(desktop.Height, glLimit)));

    /// <summary>The log line for a size that was cut; the stored option stays as the player set it.</summary>
    public static string Notice((int Width, int Height) wanted, (int Width, int Height) fitted, (int Width, int Height) desktop, int glLimit) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Window size {wanted.Width} x {wanted.Height} is larger than the monitor ({desktop.Width} x {desktop.Height}) or the graphics driver's limit ({glLimit}) allows; using {fitted.Width} x {fitted.Height} for this run.");

    private static int Largest(int desktop, int glLimit)
    {
        int largest = int.MaxValue;
        if (desktop > 0) largest = desktop;
        if (glLimit > 0) largest = Math.Min(largest, glLimit);
        return largest;
    }
}
