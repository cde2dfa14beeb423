/*
 * Checks that a stored player name fits the main menu's name plate. The menu first runs headless
 * to obtain the label, its screen rectangle and its pixel scale; the real fonts then measure the
 * name on the GL window's thread. The two halves meet only in the captured draw item, so no game
 * scene is drawn in the window.
 */
using Raylib_cs;
using Wildkin.Desktop.Tests.Window;
using Wildkin.Desktop.Text;
using Wildkin.Desktop.Ui;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Tests.Text;

[Collection(GlCollection.Name)]
public sealed class NamePlateTests(GlWindow window)
{
    [SkippableTheory]
    [InlineData("WWWWWWWWWWWWWWWWWWWW")]   // twenty of the widest letter: the longest name the rules allow
    [InlineData("ШШШШШШШШШШШШШШШШШШШШ")]
    [InlineData("Moss")]
    public void TheMenusNamePlateShowsALegalNameWhole(string name)
    {
        Skip.IfNot(window.Available, window.Reason);
        // The settings are written before the runtime is built on this store, so the menu finds
        // them when it loads.
        var store = new MemorySettingsStore();
        StoredKeys.PrivacyPolicy.Write(store, 1);
        StoredKeys.NameAdded.Write(store, 1);
        StoredKeys.PlayerName.Write(store, name);
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Store = store, Seed = 1 }));
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(SceneNames.MainMenu);
        host.Script.Press(Key.Space, 60);
        host.Run(120);
        var items = new List<UiDrawItem>();
        host.Runtime.Ui.CollectDrawList(items);
        // Single also fails the test if the label is absent from the draw list or appears twice.
        var plate = items.Single(i => i.Graphic is Label { GameObject.Name: FrontendNames.PlayerNameLabel });
        var label = (Label)plate.Graphic;
        Assert.Equal(name, label.Content);
        host.Runtime.Shutdown();

        window.Run(() =>
        {
            using var fonts = FontProvider.Load(_ => { });
            var painter = new TextPainter(fonts);
            var box = new Rectangle(plate.ScreenRect.X, plate.ScreenRect.Y, plate.ScreenRect.Width, plate.ScreenRect.Height);
            // The label's size is scaled to screen pixels to match the rectangle it must fit.
            float size = label.FontSize * plate.PixelScale;
            float drawn = label.ShrinkToFit ? painter.Fitting(name, box, size, label.Bold) : size;
            // The lower bound of 1 rejects a name that measures as nothing, which would otherwise
            // fit any box.
            Assert.InRange(fonts.MeasureText(name, drawn, FontWeight.Bold).X, 1f, box.Width);
            // Shrunk, it stays readable.
            Assert.True(drawn >= size * 0.5f, $"drawn at {drawn} of {size}");
        });
    }
}
