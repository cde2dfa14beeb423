using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Scripting;

/// <summary>
/// The command line's scripted input (--press, --hold, --click, --point, --mouse-move): the keys and pad as the engine's own
/// input script, so a frame number means what it means in every headless test, plus clicks on
/// controls by name (a scene object's, or an immediate-mode button's label or operation) and clicks
/// in the world on objects by name. The window and the headless run
/// apply it alike, before each frame.
/// </summary>
public sealed class ScriptedInput
{
    private readonly InputScript _keys = new();
    private readonly IReadOnlyList<ScriptedClick> _clicks;
    private readonly IReadOnlyList<ScriptedClick> _points;
    private readonly IReadOnlyList<ScriptedMotion> _motions;
    private readonly Action<string> _log;

    public ScriptedInput(CommandLine options, Action<string> log)
    {
        foreach (var key in options.Keys) _keys.Hold(key.Key, key.First, key.Last);
        foreach (var pad in options.Pads)
        {
            if (pad.Button is { } button) _keys.Hold(button, pad.First, pad.Last);
            else if (pad.Axis is { } axis) _keys.GamepadAxis(axis, pad.Value, pad.First, pad.Last);
        }
        _clicks = options.Clicks;
        _points = options.Points;
        _motions = options.Motions;
        // A world click lets go in the next frame, wherever the pointer was put.
        foreach (var point in _points) _keys.SetPointerButton(PointerButton.Left, false, point.Frame + 1);
        _log = log;
    }

    /// <summary>A control clicked by name, as it is clicked: what a recording keeps of a scripted click.</summary>
    public event Action<string>? Clicked;

    /// <summary>Applies what falls due in the frame about to run (numbered from 1).</summary>
    public void Apply(Runtime runtime, long frame)
    {
        _keys.Apply(frame, runtime.Input);
        for (int i = 0; i < _clicks.Count; i++)
            if (_clicks[i].Frame == frame) Click(runtime, _clicks[i]);
        for (int i = 0; i < _points.Count; i++)
            if (_points[i].Frame == frame) Point(runtime, _points[i]);
        for (int i = 0; i < _motions.Count; i++)
            if (frame >= _motions[i].First && frame <= _motions[i].Last) runtime.Input.AddPointerMotion(_motions[i].PerFrame);
    }

    /// <summary>What a player's pointer looks past: the player's own animal, which stands before the camera.</summary>
    public static bool SeeThrough(Collider collider) => collider.GameObject.CompareTag(WorldTags.Player);

    // Aimed as the frame starts, with the camera and the object where the last frame left them.
    private void Point(Runtime runtime, ScriptedClick point)
    {
        if (!ScreenAim.TryFind(runtime, point.ObjectName, out var at, SeeThrough))
        {
            _log($"Automation: no '{point.ObjectName}' in view of the main camera at frame {point.Frame}.");
            return;
        }
        runtime.Input.SetPointerPosition(at);
        runtime.Input.SetPointerButton(PointerButton.Left, true);
    }

    private void Click(Runtime runtime, ScriptedClick click)
    {
        Clicked?.Invoke(click.ObjectName);
        ClickControl(runtime, click.ObjectName, () => _log($"Automation: no active, clickable control named '{click.ObjectName}' at frame {click.Frame}."));
    }

    /// <summary>A control of the scene first; else a button of the immediate-mode GUI, by its label or its operation.</summary>
    public static void ClickControl(Runtime runtime, string name, Action missing)
    {
        var target = runtime.Find(name);
        if (target?.GetComponent<Selectable>() is not null && runtime.Ui.Click(target)) return;
        runtime.Gui.Activate(name, missing);
    }
}
