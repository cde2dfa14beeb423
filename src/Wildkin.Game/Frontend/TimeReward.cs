using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// Free coins again and again, a fixed wait apart. The wait is kept in memory only, for the whole
/// run: leaving the menu and coming back does not make the coins claimable again, a new run does.
/// </summary>
public sealed class TimeReward : Component
{
    public const string Arrow = "\u27A0";

    public GameObject timeRewardBtn = null!;
    public int timeInMinutes = FrontendSettings.TimedRewardMinutes;
    public int rewardCoins = FrontendSettings.TimedRewardCoins;
    public Button claimButtom = null!;
    public Text displayText = null!;
    public TimeSpan remainingTime;
    public Text myScore = null!;

    private RunMemory? _memory;
    private int _shownSeconds = int.MinValue;

    private RunMemory Memory => _memory ??= RunMemory.In(Runtime);

    protected override void Start()
    {
        UpdateScore();
        Log.Debug(Scenes.Active.Name);
    }

    protected override void Update()
    {
        timeRewardBtn.SetActive(Scenes.Active.Name == SceneNames.MainMenu);
        var now = Application.LocalNow;
        var targetTime = Memory.FreeCoinsAt;
        // Set both ways: a menu entered during the wait builds its button clickable.
        claimButtom.Interactable = targetTime <= now;
        bool ready = targetTime <= now;
        if (!ready) remainingTime = targetTime - now;
        // The text is made again only when what it says changes, not sixty times a second.
        int shown = ready ? -1 : (int)remainingTime.TotalSeconds;
        if (shown == _shownSeconds && displayText.Content.Length > 0) return;
        _shownSeconds = shown;
        displayText.Content = ready ? "Claim " + rewardCoins + " coins: " + Arrow : remainingTime.Minutes + " : " + remainingTime.Seconds;
    }

    public void ClaimReward()
    {
        Memory.FreeCoinsAt = SaturatingDate.Add(Application.LocalNow, TimeSpan.FromMinutes(timeInMinutes));
        StoredKeys.TotalScore.Add(Store, rewardCoins);
        claimButtom.Interactable = false;
        UpdateScore();
    }

    public void UpdateScore() => myScore.Content = StoredKeys.TotalScore.Read(Store).ToString();
}
