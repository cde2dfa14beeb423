using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>
/// A level that follows a lost one opens with one line saying what ended the last, so a restart or
/// a skipped quest never comes without a word. It sits where cut-scenes leave the screen alone.
/// </summary>
public sealed class LastLevelEnd : Component
{
    /// <summary>The strip that shows the line, hidden while there is nothing to say.</summary>
    public GameObject strip = null!;
    public Text line = null!;

    protected override void Start()
    {
        strip.SetActive(false);
        if (RunMemory.In(Runtime).TakeLastLevelEnd() is { } why) StartRoutine(Show(why));
    }

    private IEnumerator Show(string why)
    {
        line.Content = why;
        strip.SetActive(true);
        yield return new WaitForSeconds(LevelEndLines.Seconds);
        strip.SetActive(false);
    }
}
