using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Platform;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The seven-day reward calendar: one claim a day, growing amounts, a ring and a timer counting
/// down to the next claim. The streak lives in the store, so it carries over between runs; a late
/// claim keeps it. The store is looked at a few times a second, not every frame: each look asks
/// the settings file whether anyone wrote to it.
/// </summary>
public sealed class DailyRewardManage : Component
{
    private const double SecondsPerDay = 86400;
    /// <summary>Seconds of real time between two looks at the stored streak.</summary>
    public const float Interval = 0.25f;

    /// <summary>Mirror of the stored "Days": rewards claimed in the current cycle.</summary>
    public int Days;
    public DateTime dateFixed;
    public DateTime currentTime;
    public TimeSpan remainingTime;
    public Image myImage = null!;
    public Text timer = null!;
    public GameObject panell = null!;
    public GameObject dailybtn = null!;
    /// <summary>Parent of the seven day buttons, in day order.</summary>
    public GameObject DayCoin = null!;
    /// <summary>The picture a day button takes once its reward is taken.</summary>
    public string claimed = SpriteNames.ButtonPressed;
    /// <summary>Per-day markers of claimed days, in day order.</summary>
    public List<GameObject> b = [];
    public Color c = new(0.45f, 0.85f, 0.4f);
    public Text claimText = null!;
    public Text score = null!;
    public GameObject claimcoinimage = null!;

    private double _nextLook;
    private int _storedDays;
    private int _shownSeconds = int.MinValue;

    protected override void Start()
    {
        Days = StoredDays();
        currentTime = Application.LocalNow;
        if (RewardMoment.IsStored(Store))
        {
            var stored = RewardMoment.Read(Store);
            if (stored is null) Log.Warning("The stored moment of the next daily reward is not a date; the reward is due now.");
            dateFixed = stored ?? currentTime;
        }
        else
        {
            dateFixed = SaturatingDate.Add(currentTime, TimeSpan.FromHours(24));
            RewardMoment.Write(Store, dateFixed);
        }
        SetRing();

        foreach (var day in DayButtons()) day.Interactable = false;
        if (StoredDays() == 0) DayButton(0).Interactable = true;
        for (int k = 0; k < Days && k < DayCoin.Transform.ChildCount; k++) MarkClaimed(k);
    }

    protected override void OnEnable() => _nextLook = 0;

    protected override void Update()
    {
        if (Time.UnscaledTime >= _nextLook)
        {
            _nextLook = Time.UnscaledTime + Interval;
            _storedDays = StoredDays();
        }
        Days = _storedDays;
        for (int k = 0; k < Days && k < b.Count; k++)
        {
            var marker = b[k];
            marker.SetActive(true);
            marker.Transform.LocalScale = System.Numerics.Vector3.One;
            var button = marker.GetComponent<Button>();
            if (button is not null) button.Interactable = false;
            var image = marker.GetComponent<Image>();
            if (image is not null) image.Color = c;
        }

        if (myImage.FillAmount > 0f)
        {
            myImage.FillAmount -= (float)(Time.DeltaTime / SecondsPerDay);
            remainingTime = dateFixed - Application.LocalNow;
            // The text is made again only when the second it shows changes.
            int shown = (int)remainingTime.TotalSeconds;
            if (shown == _shownSeconds) return;
            _shownSeconds = shown;
            timer.Content = remainingTime.Hours + " : " + remainingTime.Minutes + " : " + remainingTime.Seconds;
        }
        else
        {
            for (int i = 1; i < DayCoin.Transform.ChildCount; i++) DayButton(i).Interactable = _storedDays == i;
        }
    }

    public void dailyrewardbtn()
    {
        dailybtn.SetActive(false);
        panell.SetActive(true);
    }

    /// <summary>Claims today's reward: what it pays depends on the stored streak, not on the button pressed.</summary>
    public void AvailDailyReward()
    {
        currentTime = Application.LocalNow;
        dateFixed = SaturatingDate.Add(currentTime, TimeSpan.FromDays(1));
        RewardMoment.Write(Store, dateFixed);
        SetRing();

        if (Days >= 0 && Days < DailyRewards.Days)
        {
            int total = StoredKeys.TotalScore.Add(Store, DailyRewards.Coins[Days]);
            claimText.Content = DailyRewards.ClaimText(Days);
            score.Content = total.ToString();
        }

        dailybtn.SetActive(true);
        StoredKeys.Days.Write(Store, Days + 1);
        foreach (var day in DayButtons()) day.Interactable = false;
        if (StoredKeys.Days.Read(Store) == DailyRewards.Days) StoredKeys.Days.Delete(Store);
        // What was just stored shows from the next frame on.
        _nextLook = 0;

        panell.SetActive(false);
        claimcoinimage.SetActive(true);
        if (Days < DayCoin.Transform.ChildCount) MarkClaimed(Days);
    }

    /// <summary>
    /// The stored streak. A count outside a cycle (hand-edited, or from a damaged file) would keep
    /// every day button shut for good, so it starts a new cycle, and the log says so.
    /// </summary>
    private int StoredDays()
    {
        int days = StoredKeys.Days.Read(Store);
        if (days >= 0 && days < DailyRewards.Days) return days;
        Log.Warning($"The stored \"{StoredKeys.Days.Name}\" is {days}, not a day count from 0 to {DailyRewards.Days - 1}; a new reward cycle starts.");
        StoredKeys.Days.Delete(Store);
        return 0;
    }

    private void SetRing()
    {
        remainingTime = dateFixed - Application.LocalNow;
        myImage.FillAmount = (float)Math.Clamp(remainingTime.TotalHours * 3600 / SecondsPerDay, 0, 1);
    }

    private void MarkClaimed(int day)
    {
        var image = DayCoin.Transform.GetChild(day).GameObject.GetComponent<Image>();
        if (image is not null) image.Sprite = claimed;
    }

    private Button DayButton(int day) => DayCoin.Transform.GetChild(day).GameObject.GetComponent<Button>()!;

    private IEnumerable<Button> DayButtons()
    {
        for (int i = 0; i < DayCoin.Transform.ChildCount; i++) yield return DayButton(i);
    }
}
