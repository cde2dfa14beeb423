using Wildkin.Engine.UI;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    public Text difficulty = null!;
    public Text onScreenControls = null!;
    /// <summary>What each choice of on-screen controls is called in the window, by its stored number.</summary>
    public static readonly string[] OnScreenChoices = ["Automatic", "Always", "Never"];
    public Toggle recordReplays = null!;

    /// <summary>Moves to the next easier or harder difficulty.</summary>
    public void StepDifficulty(int steps)
    {
        Options.Difficulty += steps;
        RefreshPlay();
    }

    /// <summary>Moves between automatic, always and never.</summary>
    public void StepOnScreenControls(int steps)
    {
        Options.OnScreenControls = (OnScreenControls)Math.Clamp((int)Options.OnScreenControls + steps, 0, OnScreenChoices.Length - 1);
        RefreshPlay();
    }

    public void SetRecordReplays(bool on)
    {
        Options.RecordReplays = on;
        RefreshPlay();
    }

    private void RefreshPlay()
    {
        difficulty.Content = Options.Tuning.Name;
        onScreenControls.Content = OnScreenChoices[(int)Options.OnScreenControls];
        recordReplays.SetIsOnWithoutNotify(Options.RecordReplays);
    }
}
