using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Hud;

/// <summary>
/// The pop-up at home: its sleep button sends the player's animal to sleep, and its leave/call
/// button sends the family away or calls it back, both together.
/// </summary>
public sealed class HomePopUp : Component
{
    public const string Leave = "Leave";
    public const string Call = "Call";
    public const string MissingFamily = "Please assign mate and child object in HomePopUp script";

    /// <summary>The first entry is the player's animal.</summary>
    public List<GameObject?> playerList = [null, null, null];
    public GameObject? player;
    public bool startFlow = true;
    public GameObject? Mate, Child;
    public Button? leaveCallButton;

    private FollowerAI? _follower;

    protected override void Start() => _follower = FindObjectOfType<FollowerAI>();

    protected override void Update()
    {
        if (!startFlow) return;
        player = playerList.Count > 0 ? playerList[0] : null;
        startFlow = false;
    }

    public void SleepWakeUp() => player?.GetComponent<PlayerInputControllerC>()?.Sleep();

    public void LeaveCallMate()
    {
        if (Mate is null || Child is null)
        {
            Log.Debug(MissingFamily);
            return;
        }
        var mate = Mate.GetComponent<FollowerAI>();
        var child = Child.GetComponent<FollowerAI>();
        bool following = mate is { Following: true } || child is { Following: true };
        if (mate is not null) mate.Following = !following;
        if (child is not null) child.Following = !following;
        var caption = leaveCallButton?.GetComponentInChildren<Text>(includeInactive: true);
        if (caption is not null) caption.Content = following ? Call : Leave;
    }
}
