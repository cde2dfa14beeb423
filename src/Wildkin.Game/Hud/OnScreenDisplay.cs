using Wildkin.Engine.Core;
using Wildkin.Game.Options;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Hud;

/// <summary>
/// Carries the "On-screen controls" option to the level's joysticks and touch buttons, at once when
/// it changes (in the pause window's options, say); they decide from it, frame by frame, how fully
/// they are drawn.
/// </summary>
public sealed class OnScreenDisplay : Component
{
    public List<VirtualJoystick> joysticks = [];
    public TouchButtons? buttons;

    private GameOptions? _options;

    protected override void Update()
    {
        var display = (_options ??= GameOptions.In(Runtime)).OnScreenControls;
        foreach (var joystick in joysticks) joystick.Display = display;
        if (buttons is not null) buttons.Display = display;
    }
}
