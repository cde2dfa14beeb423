/*
 * Connects the look controls of the options window to the options. A change goes to Options, which
 * stores and applies it, and RefreshLook then copies the options back into the captions and
 * switches.
 */
using System.Globalization;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    /// <summary>One step of a look sensitivity, in percent.</summary>
    public const int SensitivityStep = 10;

    public Text mouseSensitivity = null!;
    public Text stickSensitivity = null!;
    public Toggle invertLook = null!;
    public Toggle cameraReturns = null!;
    public Toggle reduceCameraMotion = null!;

    public void StepMouseSensitivity(int steps)
    {
        // Reads, adds and writes back: at 100, a step of -1 asks for 90. The setter clamps the
        // result, so the caption is refreshed from the option, not from the sum.
        Options.MouseSensitivity += steps * SensitivityStep;
        RefreshLook();
    }

    public void StepStickSensitivity(int steps)
    {
        Options.StickSensitivity += steps * SensitivityStep;
        RefreshLook();
    }

    public void SetInvertLook(bool on) => Options.InvertLook = on;

    public void SetCameraReturns(bool on) => Options.CameraReturns = on;

    public void SetReduceCameraMotion(bool on) => Options.ReduceCameraMotion = on;

    private void RefreshLook()
    {
        mouseSensitivity.Content = Percent(Options.MouseSensitivity);
        stickSensitivity.Content = Percent(Options.StickSensitivity);
        // Set without notifying, so that showing a value does not count as the player changing it.
        invertLook.SetIsOnWithoutNotify(Options.InvertLook);
        cameraReturns.SetIsOnWithoutNotify(Options.CameraReturns);
        reduceCameraMotion.SetIsOnWithoutNotify(Options.ReduceCameraMotion);
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";
}
