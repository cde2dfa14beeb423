using System.Collections;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The gameplay scene's in-level menus. For now the two boxes the quest manager opens (the quest
/// info box after the cut-scene, the success box after the celebration) and the success box's
/// way on to the next quest.
/// </summary>
public sealed class GUIFunctions : Component
{
    public const string Checking = "Checking";
    /// <summary>The info box's OK button appears this long after the box.</summary>
    public const float OkDelay = 2f;

    public Image infoBox = null!;
    public Button infoBoxOk = null!;
    public Image successBox = null!;
    public Image rateBox = null!;
    public AudioClip? coinSound;
    public QuestManager? questM;

    protected override void Start() => questM = FindObjectOfType<QuestManager>();

    /// <summary>Opens the quest info box; the arguments are not used, the box shows the catalogue's statement itself.</summary>
    public void showInfoBox(string statement, int quest)
    {
        Log.Info(Checking);
        infoBox.GameObject.SetActive(true);
        StartRoutine(showOk());
    }

    private IEnumerator showOk()
    {
        infoBoxOk.GameObject.SetActive(false);
        yield return new WaitForSeconds(OkDelay);
        infoBoxOk.GameObject.SetActive(true);
    }

    public void showSuccessBox()
    {
        GetComponent<AudioSource>()?.PlayOneShot(coinSound, 1f);
        successBox.GameObject.SetActive(true);
        StartRoutine(StopTime(2f));
    }

    private IEnumerator StopTime(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Time.TimeScale = 1f;
    }

    /// <summary>The success box's next button: closes the boxes and starts the next quest 1.5 s later.</summary>
    public void hideSuccessStartNext()
    {
        Time.TimeScale = 1f;
        successBox.GameObject.SetActive(false);
        rateBox.GameObject.SetActive(false);
        StartRoutine(StartNextAfter(1.5f));
    }

    private IEnumerator StartNextAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        questM?.startNext();
    }
}
