using Wildkin.Engine.Input;

namespace Wildkin.Kit.Controls;

/// <summary>
/// How present an on-screen control is, from 0 (stepped back) to 1 (in full): a hand that reaches
/// for it brings it at once, and it fades when the keyboard or the pad takes over.
/// </summary>
internal struct ControlPresence
{
    /// <summary>Seconds from in full to stepped back.</summary>
    public const float FadeSeconds = 0.4f;

    public float Value;

    public ControlPresence() => Value = 1f;

    /// <param name="used">In automatic mode: a touch or the mouse is on the control now.</param>
    public void Step(OnScreenControls display, InputState input, bool used, float unscaledDelta)
    {
        bool wanted = display switch
        {
            OnScreenControls.Always => true,
            OnScreenControls.Never => false,
            _ => used && input.LastDevice == InputDevice.Pointer,
        };
        Value = wanted ? 1f : MathF.Max(0f, Value - unscaledDelta / FadeSeconds);
    }
}
