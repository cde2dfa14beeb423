using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Options;

public sealed class InterfaceSizeTests
{
    // At 4K the reference canvas is drawn three times as large; past 117.6 % it would leave less room than
    // the layouts need (1088 x 612 units), so larger sizes are drawn at that.
    [Theory]
    [InlineData(null, 100, 3f, false)] // absent: as designed
    [InlineData(75, 75, 2.25f, false)] // the ends of the range are in it
    [InlineData(110, 110, 3.3f, false)]
    [InlineData(200, 200, 3.529f, false)]
    [InlineData(74, 100, 3f, true)]    // out of range: the default, with a log line
    [InlineData(400, 100, 3f, true)]
    public void TheStoredSizeReachesEveryCanvasBeforeTheFirstFrame(int? stored, int used, float drawn, bool logged)
    {
        var store = new MemorySettingsStore();
        if (stored is int percent) store.SetInt(OptionKeys.InterfaceSize.Name, percent);
        var runtime = new Runtime(new RuntimeOptions { Store = store });
        runtime.Screen.SetSize(3840, 2160);

        var options = GameOptions.In(runtime);

        Assert.Equal(used, options.InterfaceSize);
        Assert.Equal(drawn, runtime.Ui.ScaleFor(new(1280f, 720f), 0.5f), 3);
        Assert.Equal(logged, runtime.Log.Lines.Any(l => l.Contains(OptionKeys.InterfaceSize.Name)));
    }

    [Fact]
    public void TheOptionsWindowStepsItByAQuarterAndTheMenuGrowsAsFarAsItsRoomAllows()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        var canvas = menu.Game.Named(FrontendNames.MainCanvas).GetComponentInParent<Canvas>()!;
        menu.Click(OptionsNames.PicturePage);

        menu.Click(OptionsNames.InterfaceSize + OptionsNames.Up);
        menu.Click(OptionsNames.InterfaceSize + OptionsNames.Up);

        Assert.Equal((150, "150 %"), (store.GetInt(OptionKeys.InterfaceSize.Name), menu.Window.interfaceSize.Content));
        // A 1280x720 window leaves a 150 % menu too little room: it grows until the room the layouts need is left.
        Assert.Equal(1280f / InterfaceLayout.Room.X, canvas.ScaleFactor, 3);

        for (int i = 0; i < 5; i++) menu.Click(OptionsNames.InterfaceSize + OptionsNames.Down);
        Assert.Equal((75, 0.75f), (store.GetInt(OptionKeys.InterfaceSize.Name), canvas.ScaleFactor));
    }
}
