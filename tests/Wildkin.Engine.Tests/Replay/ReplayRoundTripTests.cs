using System.Globalization;
using System.Numerics;
using System.Text;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Replay;

namespace Wildkin.Engine.Tests.Replay;

/// <summary>What a recorded run's steps latched, its replay's steps latch, item for item.</summary>
public sealed class ReplayRoundTripTests
{
    private const int Steps = 40;

    [Fact]
    public void Every_kind_of_input_the_host_feeds_comes_back_in_the_step_it_came_in()
    {
        var live = new HeadlessHost();
        Script(live);
        var liveJournal = Journal(live);
        var clicks = new List<string>();
        byte[] bytes = RecordedRun.Record(live, Steps, recorder =>
        {
            if (live.Frame + 1 == 11) recorder.NoteClick("Play");
        });

        var replay = RecordedRun.Read(bytes);
        var again = new HeadlessHost();
        var player = new ReplayPlayer(replay, (_, name) => clicks.Add($"{again.Frame + 1}:{name}"));
        player.Begin(again.Runtime);
        again.BeforeFrame += _ => player.Feed(again.Runtime);
        var replayJournal = Journal(again);
        again.Run(Steps);

        Assert.Equal(Steps, replay.StepCount);
        Assert.Equal(ReplayEnd.Finished, replay.End);
        Assert.True(player.Finished);
        Assert.Equal(liveJournal, replayJournal);
        Assert.Equal(["11:Play"], clicks);
        // The script really fed something: the journal is not a column of idle steps.
        Assert.Contains(liveJournal, line => line.Contains("typed hé", StringComparison.Ordinal));
    }

    private static void Script(HeadlessHost host)
    {
        host.Script.Hold(Key.W, 3, 20).Press(Key.Space, 5)
            .Pointer(new Vector2(100.3f, 200.7f), 4).Click(new Vector2(640f, 360f), 8, PointerButton.Right)
            .At(12, input => input.AddScroll(1.5f))
            .Type("hé😀", 14)
            .GamepadAxis(0, 0.73f, 15, 25)
            .At(16, input => input.SetGamepadButton(PadButton.West, true))
            .At(30, input => input.SetGamepadButton(PadButton.West, false))
            // A key down and up again between two steps still counts as a press.
            .At(22, input => { input.SetKey(Key.E, true); input.SetKey(Key.E, false); });
        host.BeforeFrame += frame =>
        {
            if (frame == 18) host.Runtime.Application.Focused = false;
            if (frame == 24) host.Runtime.Application.Focused = true;
            if (frame == 20) host.Runtime.Screen.SetSize(1920, 1080);
            if (frame == 26) host.Runtime.Input.SetGamepad(ScreenState.ReplayedPadName);
            // The pointer moves on the larger screen too, and each step a little while a mouse turns the camera.
            if (frame is > 26 and < 36) host.Runtime.Input.SetPointerPosition(new Vector2(300f + frame * 3.3f, 500f - frame));
            // The mouse's own motion: whole pixels from a window, parts of one from a script.
            if (frame is > 5 and < 12) host.Runtime.Input.AddPointerMotion(new Vector2(frame - 8, 3f));
            if (frame == 13) host.Runtime.Input.AddPointerMotion(new Vector2(2.5f, -0.25f));
        };
    }

    // One line per step: everything a component can read of the step's input, focus and screen.
    private static List<string> Journal(HeadlessHost host)
    {
        var lines = new List<string>();
        host.AfterFrame += frame =>
        {
            var runtime = host.Runtime;
            var input = runtime.Input;
            var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
                $"{frame}: pointer {input.PointerPosition} delta {input.PointerDelta} motion {input.PointerMotion} scroll {input.Scroll} screen {runtime.Screen.Width}x{runtime.Screen.Height} focused {runtime.Application.Focused} pad {input.GamepadConnected}"));
            for (int k = 0; k < InputState.KeyCount; k++)
                if (input.GetKey((Key)k)) line.Append(input.GetKeyDown((Key)k) ? " down:" : " held:").Append((Key)k);
            for (int b = 0; b < InputState.PointerButtons; b++)
                if (input.GetPointerButton((PointerButton)b)) line.Append(" button:").Append(b);
            for (int a = 0; a < InputState.GamepadAxes; a++)
                if (input.GetGamepadAxis((PadAxis)a) != 0f) line.Append(CultureInfo.InvariantCulture, $" axis{a}:{input.GetGamepadAxis((PadAxis)a)}");
            for (int b = 0; b < InputState.GamepadButtons; b++)
                if (input.GetGamepadButton((PadButton)b)) line.Append(" pad:").Append(b);
            if (input.Typed.Count > 0) line.Append(" typed ").Append(string.Concat(input.Typed));
            lines.Add(line.ToString());
        };
        return lines;
    }
}
