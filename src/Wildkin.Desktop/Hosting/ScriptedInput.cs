using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.UI;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The command line's scripted input (--press, --hold, --click): the keys as the engine's own input
/// script, so a frame number means what it means in every headless test, plus clicks on controls by
/// name. The window and the headless run apply it alike, before each frame.
/// </summary>
public sealed class ScriptedInput
{
    private readonly InputScript _keys = new();
    private readonly IReadOnlyList<ScriptedClick> _clicks;
    private readonly Action<string> _log;

    public ScriptedInput(CommandLine options, Action<string> log)
    {
        foreach (var key in options.Keys) _keys.Hold(key.Key, key.First, key.Last);
        _clicks = options.Clicks;
        _log = log;
    }

    /// <summary>Applies what falls due in the frame about to run (numbered from 1).</summary>
    public void Apply(Runtime runtime, long frame)
    {
        _keys.Apply(frame, runtime.Input);
        for (int i = 0; i < _clicks.Count; i++)
            if (_clicks[i].Frame == frame) Click(runtime, _clicks[i]);
    }

    private void Click(Runtime runtime, ScriptedClick click)
    {
        var target = runtime.Find(click.ObjectName);
        if (target?.GetComponent<Selectable>() is null || !runtime.Ui.Click(target))
            _log($"Automation: no active, clickable control named '{click.ObjectName}' at frame {click.Frame}.");
    }
}
