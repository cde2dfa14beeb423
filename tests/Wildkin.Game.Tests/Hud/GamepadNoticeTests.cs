/*
 * Runs a headless game with no pad, connects one, waits the notice out and then disconnects it.
 * After each change it reads the notice's line, and it checks the GUI's draw commands for the box
 * while the notice shows and after it ends.
 */
using Wildkin.Engine.Gui;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Hud;

public sealed class GamepadNoticeTests
{
    [Fact]
    public void APadTakenOrDroppedWhileTheGameRunsIsToldInOneLineForAFewSeconds()
    {
        var host = new HeadlessHost();
        var notice = GamepadNotice.In(host.Runtime);
        var input = host.Runtime.Input;

        host.Run(10);
        Assert.Equal("", notice.Line);   // no pad, nothing to tell

        input.SetGamepad("Arcade Pad");
        host.Run(1);
        Assert.Equal("Gamepad connected: Arcade Pad", notice.Line);
        Assert.Contains(host.Runtime.Gui.DrawCommands, c => c.Kind == GuiDrawKind.Box && c.Text == notice.Line);

        // The extra 0.1 s carries the run past the end of the showing time.
        host.RunSeconds(GamepadNotice.ShownSeconds + 0.1f);
        Assert.Equal("", notice.Line);
        Assert.DoesNotContain(host.Runtime.Gui.DrawCommands, c => c.Kind == GuiDrawKind.Box);

        input.SetGamepad(null);
        host.Run(1);
        Assert.Equal(GamepadNotice.Removed, notice.Line);
    }
}
