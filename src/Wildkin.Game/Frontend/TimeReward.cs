using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// Free coins again and again, a fixed wait apart. The wait is kept in memory only: a new menu
/// starts claimable.
/// </summary>
public sealed class TimeReward : Component
{
    public const string Arrow = "\u27A0";

    public GameObject timeRewardBtn = null!;
    public int timeInMinutes = FrontendSettings.TimedRewardMinutes;
    public int rewardCoins = FrontendSettings.TimedRewardCoins;
    public Button claimButtom = null!;
    public Text displayText = null!;
    /// <summary>When the next claim is allowed; the earliest time there is, so the first claim is allowed at once.</summary>
    public DateTime targetTime = DateTime.MinValue;
    public TimeSpan remainingTime;
    public Text myScore = null!;

    protected override void Start()
    {
        UpdateScore();
        Log.Debug(Scenes.Active.Name);
    }

    protected override void Update()
    {
        timeRewardBtn.SetActive(Scenes.Active.Name == SceneNames.MainMenu);
        var now = Application.LocalNow;
        if (targetTime <= now)
        {
            claimButtom.Interactable = true;
            displayText.Content = "Claim " + rewardCoins + " coins: " + Arrow;
        }
        else
        {
            remainingTime = targetTime - now;
            displayText.Content = remainingTime.Minutes + " : " + remainingTime.Seconds;
        }
    }

    public void ClaimReward()
    {
        targetTime = SaturatingDate.Add(Application.LocalNow, TimeSpan.FromMinutes(timeInMinutes));
        StoredKeys.TotalScore.Add(Store, rewardCoins);
        claimButtom.Interactable = false;
        UpdateScore();
    }

    public void UpdateScore() => myScore.Content = StoredKeys.TotalScore.Read(Store).ToString();
}
