using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Options;

public sealed partial class GameOptions
{
    public const string DifficultyParameter = "difficulty";

    private int _difficulty = OptionKeys.Difficulty.Default;

    /// <summary>0 relaxed, 1 normal, 2 hard; see <see cref="OptionKeys.Difficulty"/>.</summary>
    public int Difficulty
    {
        get => _difficulty;
        set
        {
            _difficulty = Math.Clamp(value, OptionKeys.Difficulty.Min, OptionKeys.Difficulty.Max);
            OptionKeys.Difficulty.Write(Store, _difficulty);
            ApplyDifficulty();
        }
    }

    private bool _recordReplays;

    /// <summary>Whether a run in a window records its replay; the host reads the stored switch as the run starts.</summary>
    public bool RecordReplays
    {
        get => _recordReplays;
        set => _recordReplays = StoreSwitch(OptionKeys.RecordReplays, value);
    }

    public DifficultyTuning Tuning => DifficultyTuning.For(_difficulty);

    private void LoadPlay()
    {
        _difficulty = OptionKeys.Difficulty.Read(Store, Log);
        _recordReplays = OptionKeys.RecordReplays.Read(Store, Log) == 1;
        ApplyDifficulty();
    }

    // Every analytics event from here on says which difficulty it was played at.
    private void ApplyDifficulty() => AnalyticsService.In(Runtime).SetCommonParameter(DifficultyParameter, _difficulty);
}
