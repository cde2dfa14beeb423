using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.Options;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Hud;

/// <summary>
/// The player's HUD bars (health, stamina and the quest time) and its health gains: meals and the
/// potions it walks into. The quest time always says the time left; health and stamina say their
/// numbers while the pointer is over the bars, so nobody has to judge a length or a colour.
/// </summary>
public sealed class NewHealthBarC : Component
{
    /// <summary>The health bar is drawn out of this many points, whatever the maximum.</summary>
    public const double FullBarHealth = 200;
    /// <summary>Below this fill the bar shows empty.</summary>
    public const double EmptyBelow = 0.08;
    public const float FullBarStamina = 100f;
    public const int PotionHealth = 40;
    public const string PotionClone = MainSceneNames.Potion + "(Clone)";

    public Image health = null!;
    public Image power = null!;
    public Image stamina = null!;
    /// <summary>The quest-time bar's label: the time left, in minutes and seconds.</summary>
    public Text? timeLeft;
    /// <summary>The health and stamina numbers, shown while the pointer is over <see cref="readoutArea"/>.</summary>
    public Text? healthValue, staminaValue;
    public RectTransform? readoutArea;
    /// <summary>The player's animal; looked up by its tag when empty.</summary>
    public GameObject? player;

    private CharacterStats? _stats;
    private QuestProgress? _progress;
    private PlayerInputControllerC? _controller;
    private QuestTimeLeft? _timeLabels;

    private CharacterStats Stats => _stats ??= player!.GetComponent<CharacterStats>()!;

    protected override void Awake() => player ??= FindWithTag(WorldTags.Player);

    protected override void Update()
    {
        _progress ??= player!.GetComponent<QuestProgress>()!;
        _controller ??= player!.GetComponent<PlayerInputControllerC>()!;
        power.FillAmount = (float)(_progress.time / QuestManager.FullTime);
        ShowTimeLeft();
        health.FillAmount = HealthFill(_controller.Health);
        stamina.FillAmount = _controller.Stamina / FullBarStamina;
        ShowReadouts();
    }

    private void ShowReadouts()
    {
        bool shown = readoutArea is { IsActiveAndEnabled: true } area && area.ContainsScreenPoint(Input.PointerPosition);
        if (healthValue is not null) healthValue.Content = shown ? Numerals.Of(_controller!.Health) : "";
        if (staminaValue is not null) staminaValue.Content = shown ? Numerals.Of((int)MathF.Ceiling(_controller!.Stamina)) : "";
    }

    private void ShowTimeLeft()
    {
        if (timeLeft is null) return;
        int quest = _progress!.GetQuestID();
        if (_timeLabels?.Quest != quest) _timeLabels = new QuestTimeLeft(quest, GameOptions.In(Runtime).Tuning.QuestTimeStep);
        timeLeft.Content = _progress.QuestRunning() ? _timeLabels.For(_progress.time) : "";
    }

    /// <summary>
    /// The share of the bar that health fills. The fill is kept in single precision and compared
    /// with the limit in double, so 16 points (0.08 in single precision, just under the double
    /// 0.08) already show an empty bar, and 17 show 0.085.
    /// </summary>
    public static float HealthFill(int current)
    {
        float fill = (float)(current / FullBarHealth);
        return fill < EmptyBelow ? 0f : fill;
    }

    /// <summary>Adds health up to the maximum.</summary>
    public void increaseHealth(int amount)
    {
        HealthGain.Add(Stats, amount);
    }

    // The potion stays where it is; only its name counts.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name is MainSceneNames.Potion or PotionClone) increaseHealth(PotionHealth);
    }
}
