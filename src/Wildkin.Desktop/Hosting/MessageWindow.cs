using Raylib_cs;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// A small window that tells the player why the game cannot start (its data folder in use, say), for
/// a player who started it from the desktop and sees no terminal. Any key or click closes it.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 760;
    private const int Padding = 28;
    private const int FontSize = 20;
    private const int LineHeight = 28;
    private const string Hint = "Press any key or click to close.";
    // A run nobody watches (a script without --frames) still ends.
    private const double ShownSeconds = 30;
    private static readonly Color Backdrop = new(245, 240, 228, 255);
    private static readonly Color Writing = new(40, 32, 24, 255);
    private static readonly Color Faint = new(110, 100, 90, 255);

    /// <param name="frames">With <c>--frames</c>, the window closes after that many frames, as the game would have.</param>
    public static void Show(string message, long? frames)
    {
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, 200, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var lines = Wrap(message, Width - 2 * Padding);
        Raylib.SetWindowSize(Width, 2 * Padding + (lines.Count + 1) * LineHeight + LineHeight / 2);
        double until = Raylib.GetTime() + ShownSeconds;
        for (long frame = 0; frame < (frames ?? long.MaxValue) && Raylib.GetTime() < until && !Raylib.WindowShouldClose(); frame++)
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            for (int i = 0; i < lines.Count; i++) Raylib.DrawText(lines[i], Padding, Padding + i * LineHeight, FontSize, Writing);
            Raylib.DrawText(Hint, Padding, Padding + lines.Count * LineHeight + LineHeight / 2, FontSize, Faint);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    /// <summary>Words into lines no wider than <paramref name="width"/> in raylib's own font, which needs no file.</summary>
    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(longer, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
