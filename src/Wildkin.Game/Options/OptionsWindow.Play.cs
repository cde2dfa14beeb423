using Wildkin.Engine.UI;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    public Text difficulty = null!;

    /// <summary>Moves to the next easier or harder difficulty.</summary>
    public void StepDifficulty(int steps)
    {
        Options.Difficulty += steps;
        RefreshPlay();
    }

    private void RefreshPlay() => difficulty.Content = Options.Tuning.Name;
}
