using System.Collections;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.State;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Hud;

// The quest info box, the quest info panel and the success box.
public sealed partial class GUIFunctions
{
    /// <summary>The race level, whose info box starts the race instead of handing over the controls.</summary>
    public const int RaceQuest = 1;
    /// <summary>The race's operation on the first character, reached by name so the race can come with its own part.</summary>
    public const string RaceStart = "Setting";
    public const float StartNextDelay = 1.5f;

    /// <summary>Opens the quest info box; the arguments are not used, the box shows the catalogue's statement itself.</summary>
    public void showInfoBox(string statement, int quest)
    {
        CameraOnOff();
        Log.Debug(Checking);
        infoBox.GameObject.SetActive(true);
        StartRoutine(showOk());
    }

    // Game time: while the game is frozen the OK button never comes.
    private IEnumerator showOk()
    {
        CameraOnOff();
        infoBoxOk.GameObject.SetActive(false);
        yield return new WaitForSeconds(OkDelay);
        infoBoxOk.GameObject.SetActive(true);
    }

    /// <summary>The info box's OK: the race begins in the race level; elsewhere the player gets the controls.</summary>
    public void hideInfoBox()
    {
        if (StoredKeys.Quest.Read(Store) == RaceQuest)
        {
            Switchboard.cams[0].GetComponent<VehicleCamera>()!.Switch = 1;
            // The animal that races is the one in play, whichever character was chosen.
            (player ?? playerList[0])!.SendMessage(RaceStart);
        }
        else questM!.ShowButtons();
        ShowHud();
        CameraOnOff();
        infoBox.GameObject.SetActive(false);
        Time.TimeScale = 1f;
        CameraOnOff();
    }

    /// <summary>
    /// Brings back what the opening cut-scene cleared off the HUD: the minimap, the info and pause
    /// buttons, the status bars and the joystick's switch. Whoever hands the level over to the
    /// player calls it: the info box's OK, or the first-time player's tutorial panel.
    /// </summary>
    public void ShowHud()
    {
        var qm = questM!;
        qm.mapCan.Enabled = true;
        qm.myInfo.SetActive(true);
        qm.myPause.SetActive(true);
        qm.myStatus.SetActive(true);
        qm.myJoystick.Enabled = true;
    }

    public void OpenInfoPanel()
    {
        Switchboard.ControllsOff();
        questInfoPanel.GameObject.SetActive(true);
        var text = questInfoPanel.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null) text.Content = GetComponent<QuestBook>()!.quest;
    }

    public void CloseInfoPanel()
    {
        Switchboard.ControllsOn();
        questInfoPanel.GameObject.SetActive(false);
    }

    /// <summary>Called once the celebration is over: coins ring and the box opens.</summary>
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
        StartRoutine(StartNextAfter(StartNextDelay));
    }

    private IEnumerator StartNextAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        questM!.startNext();
    }
}
