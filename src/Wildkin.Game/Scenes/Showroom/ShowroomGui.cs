/*
 * Draws a small immediate-mode panel on each OnGUI call, in the place and scale a ShowroomLayout
 * gives or unscaled by it in the top-left corner without one.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The immediate-mode widgets of the gallery: an area with a label, a texture and a counting button.</summary>
public sealed class ShowroomGui : Component
{
    public int Clicks;
    public ShowroomLayout? layout;
    private string _label = "Immediate GUI: 0 clicks";

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        var saved = gui.Matrix;
        // Reading ImmediatePanel makes the layout refresh itself first, so the place fits the
        // current screen size even before the layout's own Update has run.
        var place = layout?.ImmediatePanel ?? new Rect(0f, 0f, ShowroomLayout.ImmediateSize.X, ShowroomLayout.ImmediateSize.Y);
        if (layout is not null) gui.Matrix = layout.ToScreen;
        gui.BeginArea(place);
        gui.Box(new Rect(0, 0, 280, 130), "");
        gui.Label(new Rect(14, 10, 252, 30), _label);
        gui.DrawTexture(new Rect(14, 50, 64, 64), "paw");
        if (gui.Button(new Rect(96, 60, 170, 48), "Click me"))
        {
            Clicks++;
            // Rebuilt only on a click; one click reads "1 click", any other count "clicks".
            _label = $"Immediate GUI: {Clicks} click{(Clicks == 1 ? "" : "s")}";
        }
        gui.EndArea();
        gui.Matrix = saved;
    }
}
