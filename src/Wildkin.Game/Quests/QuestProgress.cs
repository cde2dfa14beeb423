using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Quests;

/// <summary>
/// The player-side mirror of the quest: it copies the quest time for the HUD's power bar and,
/// while the level celebrates a success, shows the player's "RotCam" camera, which circles it.
/// </summary>
public sealed class QuestProgress : Component
{
    /// <summary>The object that carries the <see cref="QuestManager"/>.</summary>
    public GameObject questPrefab = null!;
    /// <summary>The first entry is the player animal.</summary>
    public List<GameObject> playerList = [];
    public GameObject? player;
    public GameObject? RotCam;
    /// <summary>The model whose state machine has the "Eating" flag.</summary>
    public GameObject? model;
    public Image? InfoPanel;
    public double time = QuestManager.FullTime;
    public bool startFollow = true;

    private QuestManager? _manager;

    private QuestManager Manager => _manager ??= questPrefab.GetComponent<QuestManager>()!;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        InfoPanel?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        time = Manager.time;
        if (startFollow)
        {
            player = playerList[0];
            RotCam = player.Transform.FindDeep(MainSceneNames.RotCam, includeInactive: true)?.GameObject;
            startFollow = false;
        }
        if (RotCam is null || player is null) return;
        if (!Manager.celebrate)
        {
            RotCam.SetActive(false);
            return;
        }
        RotCam.SetActive(true);
    }

    public double getTime() => time;

    public void startQuest(int number) => Manager.getQuest(number);

    public int GetQuestID() => Manager.questId;

    /// <summary>A quest is under way; free roaming has none, so no time to tell.</summary>
    public bool QuestRunning() => Manager.questStarted();

    /// <summary>Clears a stuck eating pose (bound to an animation event).</summary>
    public void stopEatBug()
    {
        if (GameObject.CompareTag(WorldTags.Player)) model?.GetComponent<Animator>()?.SetBool(AnimationNames.Eating, false);
    }
}
