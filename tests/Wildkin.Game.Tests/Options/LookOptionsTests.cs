/*
 * Checks the camera's look choices in both directions: clicks in the options window must reach the
 * settings and the store, and stored values must be read when GameOptions is first asked for. The
 * second test needs no window, only a runtime built on a store that was filled beforehand.
 * Switches are stored as 1 or 0 and sensitivities as whole percentages.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Options;

public sealed class LookOptionsTests
{
    [Fact]
    public void TheLookChoicesReachTheCamerasSettingsAtOnceAndAreStored()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        // Taken before any click, so the checks below pass only if this same object follows the
        // changes.
        var look = menu.Settings.Look;
        menu.Click(OptionsNames.ControlsPage);

        for (int i = 0; i < 3; i++) menu.Click(OptionsNames.MouseSensitivity + OptionsNames.Up);
        // From 100 in steps of 10, nine clicks reach 10 and the other three must change nothing.
        for (int i = 0; i < 12; i++) menu.Click(OptionsNames.StickSensitivity + OptionsNames.Down);
        menu.Click(OptionsNames.InvertLook);
        menu.Click(OptionsNames.CameraReturns);
        menu.Click(OptionsNames.PicturePage);
        menu.Click(OptionsNames.ReduceCameraMotion);

        // The stick's sensitivity stops at the bottom of its range.
        Assert.Equal((130, 10, true, false, true), (look.MousePercent, look.StickPercent, look.InvertVertical, look.ReturnsBehind, look.ReduceMotion));
        Assert.Equal([130, 10, 1, 0, 1], new[] { OptionKeys.MouseSensitivity, OptionKeys.StickSensitivity, OptionKeys.InvertLook, OptionKeys.CameraReturns,
            OptionKeys.ReduceCameraMotion }.Select(k => store.GetInt(k.Name)));
        Assert.Equal("130 %", menu.Window.mouseSensitivity.Content);
    }

    [Fact]
    public void StoredLookChoicesAreReadWhenTheOptionsAreAndOneOutOfRangeFallsBackWithALogLine()
    {
        var store = new MemorySettingsStore();
        store.SetInt(OptionKeys.MouseSensitivity.Name, 250);
        store.SetInt(OptionKeys.StickSensitivity.Name, 999);
        // Inverted look is off by default and the camera's return is on, so 1 and 0 here show that
        // the stored values were read.
        store.SetInt(OptionKeys.InvertLook.Name, 1);
        store.SetInt(OptionKeys.CameraReturns.Name, 0);
        // Text where a number belongs is treated like 999 above: the default is used and one line
        // is logged.
        store.SetString(OptionKeys.ReduceCameraMotion.Name, "yes");
        var runtime = new Runtime(new RuntimeOptions { Store = store });

        var look = GameOptions.In(runtime).Look;

        Assert.Equal((250, 100, true, false, false), (look.MousePercent, look.StickPercent, look.InvertVertical, look.ReturnsBehind, look.ReduceMotion));
        Assert.Single(runtime.Log.Lines, l => l.Contains($"\"{OptionKeys.StickSensitivity.Name}\""));
        Assert.Single(runtime.Log.Lines, l => l.Contains($"\"{OptionKeys.ReduceCameraMotion.Name}\""));
    }
}
