using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Text;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Replay;

/// <summary>
/// The bar over a replay played in a window: pause and play (Space), one step while paused (. or Right), slower
/// and faster from 0.25x to 8x (- and +), and a jump 10 s ahead (J), each a key and a button. The replay feeds
/// the game; the keyboard and the mouse are the viewer's.
/// </summary>
public sealed class ReplayBar
{
    private static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    private const int NormalSpeed = 2;
    private const int JumpSteps = 600;
    private const float Height = 44f;
    private const float FontSize = 18f;
    // Solid: the recorded run's own words along the bottom would run into the bar's.
    private static readonly Color Backdrop = new(12, 14, 20, 255);
    private static readonly Color Writing = new(255, 255, 255, 255);
    private static readonly Color Face = new(60, 70, 90, 255);

    private readonly FontProvider _fonts;
    private readonly long _total;
    private int _speed = NormalSpeed;
    private bool _step, _jump;
    private long _shownSecond = -1;
    private int _shownSpeed = -1;
    private ReplayEnd? _shownEnd;
    private string _position = "";

    public ReplayBar(FontProvider fonts, long totalSteps)
    {
        _fonts = fonts;
        _total = totalSteps;
    }

    public bool Paused { get; private set; }
    public float Speed => Speeds[_speed];

    public void Pause() => Paused = true;

    /// <summary>Takes the viewer's keys and clicks of this frame.</summary>
    public void Read()
    {
        // From the queue of presses: a key tapped within one frame is still seen.
        Span<bool> asked = stackalloc bool[Actions];
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int action = ActionOf((KeyboardKey)k);
            if (action >= 0) asked[action] = true;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var at = Raylib.GetMousePosition();
            int height = Raylib.GetScreenHeight();
            for (int i = 0; i < Actions; i++)
                if (Raylib.CheckCollisionPointRec(at, Button(i, height))) asked[i] = true;
        }
        if (asked[0]) Paused = !Paused;
        if (asked[1]) (Paused, _step) = (true, true);
        if (asked[2]) _speed = Math.Max(0, _speed - 1);
        if (asked[3]) _speed = Math.Min(Speeds.Length - 1, _speed + 1);
        if (asked[4]) _jump = true;
    }

    // The bar's actions in the order of its buttons: pause, step, slower, faster, jump.
    private const int Actions = 5;

    private static int ActionOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Space => 0,
        KeyboardKey.Period or KeyboardKey.Right => 1,
        KeyboardKey.Minus or KeyboardKey.KpSubtract => 2,
        KeyboardKey.Equal or KeyboardKey.KpAdd => 3,
        KeyboardKey.J => 4,
        _ => -1,
    };

    /// <summary>The steps to run this frame, at the bar's pace.</summary>
    public int Steps(StepClock clock, double seconds)
    {
        if (_jump)
        {
            _jump = false;
            return JumpSteps;
        }
        if (Paused)
        {
            int one = _step ? 1 : 0;
            _step = false;
            return one;
        }
        return clock.Advance(seconds * Speed, (int)MathF.Ceiling(StepClock.MaxStepsPerFrame * Speed));
    }

    public void Draw(long step, ReplayEnd end)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.DrawRectangleRec(new Rectangle(0f, height - Height, width, Height), Backdrop);
        ReadOnlySpan<string> labels = [Paused ? "Play" : "Pause", "Step", "Slower", "Faster", "+10 s"];
        for (int i = 0; i < labels.Length; i++)
        {
            var box = Button(i, height);
            Raylib.DrawRectangleRec(box, Face);
            var size = _fonts.MeasureText(labels[i], FontSize, FontWeight.Bold);
            _fonts.DrawText(labels[i], new Vector2(box.X + (box.Width - size.X) / 2f, box.Y + (box.Height - size.Y) / 2f), FontSize, Writing, FontWeight.Bold);
        }
        long second = step / 60;
        bool ended = step >= _total;
        // Made again only when what it says changes, so a frame of the replay allocates nothing for it.
        if (second != _shownSecond || _speed != _shownSpeed || (ended ? end : (ReplayEnd?)null) != _shownEnd)
        {
            _shownSecond = second;
            _shownSpeed = _speed;
            _shownEnd = ended ? end : null;
            string state = !ended ? "" : end switch
            {
                ReplayEnd.Crashed => "  the run crashed here",
                ReplayEnd.Blocked => "  the career was blocked here",
                ReplayEnd.CutOff => "  the run was cut off here",
                _ => "  the end",
            };
            _position = string.Create(CultureInfo.InvariantCulture, $"Replay {Time(step)} / {Time(_total)}  {Speed:0.##}x{state}");
        }
        var last = Button(labels.Length - 1, height);
        _fonts.DrawText(_position, new Vector2(last.X + last.Width + 16f, last.Y + (last.Height - FontSize) / 2f), FontSize, Writing);
    }

    private static string Time(long steps) => string.Create(CultureInfo.InvariantCulture, $"{steps / 3600}:{steps / 60 % 60:00}");

    private static Rectangle Button(int index, int screenHeight) =>
        new(8f + index * 84f, screenHeight - Height + 6f, 78f, Height - 12f);
}
