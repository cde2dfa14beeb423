using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The command line's scripted keys and clicks (--press, --hold, --click), applied before each frame on
/// top of whatever the devices report, so a windowed run can be driven like a headless one.
/// </summary>
public sealed class ScriptedInput(CommandLine options, Action<string> log)
{
    /// <summary>Applies what falls due in the frame about to run (numbered from 1).</summary>
    public void Apply(Runtime runtime, long frame)
    {
        var keys = options.Keys;
        // Releases go first, so that two entries for one key that meet still hold it.
        for (int i = 0; i < keys.Count; i++)
            if (frame == keys[i].Last + 1) runtime.Input.SetKey(keys[i].Key, false);
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].First <= frame && frame <= keys[i].Last) runtime.Input.SetKey(keys[i].Key, true);

        var clicks = options.Clicks;
        for (int i = 0; i < clicks.Count; i++)
            if (clicks[i].Frame == frame) Click(runtime, clicks[i]);
    }

    private void Click(Runtime runtime, ScriptedClick click)
    {
        var target = runtime.Find(click.ObjectName);
        if (target?.GetComponent<Selectable>() is null || !runtime.Ui.Click(target))
            log($"Automation: no active, clickable control named '{click.ObjectName}' at frame {click.Frame}.");
    }
}
