using Wildkin.Engine.UI;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    public Text difficulty = null!;
    public Toggle recordReplays = null!;

    /// <summary>Moves to the next easier or harder difficulty.</summary>
    public void StepDifficulty(int steps)
    {
        Options.Difficulty += steps;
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
        recordReplays.SetIsOnWithoutNotify(Options.RecordReplays);
    }
}
