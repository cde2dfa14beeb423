using Wildkin.Autoplay.Acting;
using Wildkin.Autoplay.Navigation;
using Wildkin.Autoplay.Reporting;
using Wildkin.Engine.Core;

namespace Wildkin.Autoplay;

/// <summary>
/// The automated player. Before each frame it looks at the game (the scene's objects, the HUD, the
/// quest's state) and acts only through a person's inputs: keys, pointer moves and clicks on what
/// the screen shows, written where the keyboard and mouse write them. It plays the career from the
/// start-up screen to the game-complete sequence and back to the main menu, or, asked for guidance,
/// the running quest up to its next target. A person takes the controls back at any moment.
/// </summary>
public sealed partial class Autopilot
{
    private readonly Runtime _runtime;
    private readonly Hands _hands;
    private readonly Routines _plan = new();
    private readonly Action<string> _say;
    private readonly List<QuestResult> _results = new();
    private Walker? _walker;

    /// <param name="character">The character the career picks, 0 to 2.</param>
    /// <param name="loop">Play the career again and again, resetting the progress in the main menu between.</param>
    /// <param name="say">Where the progress lines go.</param>
    public Autopilot(Runtime runtime, int character, bool loop, Action<string> say)
    {
        _runtime = runtime;
        _hands = new Hands(runtime);
        Character = Math.Clamp(character, 0, 2);
        Loop = loop;
        _say = say;
        Caption = "";
    }

    public int Character { get; }
    public bool Loop { get; }
    public AutoplayMode Mode { get; private set; }
    /// <summary>The career is over (and not looping), or it is blocked.</summary>
    public bool Finished { get; private set; }
    /// <summary>Why the career could not go on: the quest and what stopped it; null while all is well.</summary>
    public string? Blocked { get; private set; }
    /// <summary>One short line on what the bot is doing, for a caption on screen.</summary>
    public string Caption { get; private set; }
    /// <summary>The last quest line: how the last attempt ended, or the game-complete line.</summary>
    public string LastReport { get; private set; } = "";
    public IReadOnlyList<QuestResult> Results => _results;

    /// <summary>Starts playing the career from wherever the game stands.</summary>
    public void PlayCareer()
    {
        Mode = AutoplayMode.Career;
        _plan.Start(Career());
    }

    /// <summary>Plays the running quest up to its next target; false (nothing happens) outside a quest.</summary>
    public bool Guide()
    {
        if (!InQuest()) return false;
        Mode = AutoplayMode.Guide;
        _plan.Start(GuideToNextTarget());
        return true;
    }

    /// <summary>A person takes the controls: the bot lets go at once and leaves the game as it stands.</summary>
    public void TakeOver()
    {
        if (Mode == AutoplayMode.Idle) return;
        _plan.Stop();
        _walker?.Stop();
        _hands.LetGo();
        Mode = AutoplayMode.Idle;
        Caption = "";
    }

    /// <summary>The bot's turn, before each frame: it reads the game and sets its inputs for the frame.</summary>
    public void Act()
    {
        _hands.BeginFrame();
        if (Mode == AutoplayMode.Idle) return;
        if (_plan.Step()) return;
        _walker?.Stop();
        _hands.LetGo();
        if (Mode == AutoplayMode.Career && Blocked is null && !Loop) Finished = true;
        Mode = AutoplayMode.Idle;
    }

    private void Say(string line)
    {
        Caption = line;
        _say(line);
    }

    /// <summary>A quest line: said, and kept for the caption's second row until the next one.</summary>
    private void Report(string line)
    {
        LastReport = line;
        _say(line);
    }

    /// <summary>Stops the career with the reason, for the exit code and the person reading the log.</summary>
    private void Block(string reason)
    {
        Blocked = reason;
        Say($"Autoplay stopped: {reason}");
        Finished = true;
        _plan.Stop();
    }
}
