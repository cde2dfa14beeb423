using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    // Each row: the holds of one control as first and last frame, in the order the script was given them,
    // and the frames in which it is down. Keys, pad buttons and pad axes hold alike.
    public static TheoryData<long[], long[]> Holds => new()
    {
        { [3, 5], [3, 4, 5] },
        { [1, 3, 4, 6], [1, 2, 3, 4, 5, 6] },          // holds that meet run on
        { [4, 6, 1, 3], [1, 2, 3, 4, 5, 6] },          // whatever order they come in
        { [3, 8, 1, 5], [1, 2, 3, 4, 5, 6, 7, 8] },    // an overlap keeps the later end
        { [1, 6, 3, 3], [1, 2, 3, 4, 5, 6] },          // a press inside a hold does not cut it short
        { [2, 2, 5, 5], [2, 5] },                      // apart, each lasts one frame
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_control_is_down_in_every_frame_some_hold_covers_and_in_no_other(long[] holds, long[] expected)
    {
        var host = new HeadlessHost();
        for (int i = 0; i < holds.Length; i += 2)
        {
            host.Script.Hold(Key.W, holds[i], holds[i + 1]);
            host.Script.Hold(PadButton.South, holds[i], holds[i + 1]);
            host.Script.GamepadAxis(PadAxis.LeftY, 0.7f, holds[i], holds[i + 1]);
        }

        var keys = new List<long>();
        var buttons = new List<long>();
        var axes = new List<long>();
        var input = host.Runtime.Input;
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            if (input.GetKey(Key.W)) keys.Add(host.Frame);
            if (input.GetGamepadButton(PadButton.South)) buttons.Add(host.Frame);
            if (input.GetGamepadAxis(PadAxis.LeftY) == 0.7f) axes.Add(host.Frame);
            else Assert.Equal(0f, input.GetGamepadAxis(PadAxis.LeftY));
        }

        Assert.Equal(expected, keys);
        Assert.Equal(expected, buttons);
        Assert.Equal(expected, axes);
    }
}
