using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Level;
using Wildkin.Game.Options;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Hud;

/// <summary>
/// Beeps as the quest time runs low, once as each of <see cref="Thresholds"/> is passed, with a
/// caption saying how much is left; a quest that starts below a threshold is not warned of it.
/// </summary>
public sealed class LowTimeWarning : Component
{
    /// <summary>Seconds left at which a warning sounds, latest last.</summary>
    public static readonly double[] Thresholds = [60, 30, 10];

    public AudioSource voice = null!;
    public SoundCaption caption = null!;
    public AudioClip? beep;

    private QuestProgress? _progress;
    private int _next = -1;
    private int _quest = -1;
    private float _step;

    protected override void Update()
    {
        _progress ??= GetComponent<QuestProgress>();
        if (_progress is null || !_progress.QuestRunning()) return;
        int quest = _progress.GetQuestID();
        if (quest != _quest)
        {
            // The seconds per point are the quest's and the difficulty's, fixed for the level.
            _quest = quest;
            _step = QuestManager.TimeStepSeconds(quest) * GameOptions.In(Runtime).Tuning.QuestTimeStep;
            _next = -1;
        }
        double left = QuestTimeLeft.Seconds(_progress.time, _step);
        if (_next < 0) _next = FirstAbove(left);
        if (_next >= Thresholds.Length || left > Thresholds[_next]) return;
        _next = FirstAbove(left);
        caption.text = Caption(left);
        voice.PlayOneShot(beep);
    }

    /// <summary>The first threshold still ahead with that much time left.</summary>
    private static int FirstAbove(double left)
    {
        int i = 0;
        while (i < Thresholds.Length && left <= Thresholds[i]) i++;
        return i;
    }

    public static string Caption(double left) => "Quest time running low: " + QuestTimeLeft.Format(left) + " left";
}
