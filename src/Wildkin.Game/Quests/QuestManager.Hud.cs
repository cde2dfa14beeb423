namespace Wildkin.Game.Quests;

// Showing and hiding parts of the in-level HUD for cut-scenes, menus and the celebration.
public sealed partial class QuestManager
{
    public void hideGUI()
    {
        canvas.GameObject.SetActive(false);
        events.ShowControls(false);
        CFPP.SetActive(false);
    }

    public void showGUI() => canvas.GameObject.SetActive(true);

    public void ShowButtons()
    {
        CFPP.SetActive(true);
        events.ShowControls(true);
    }

    public void HideButtons()
    {
        CFPP.SetActive(false);
        events.ShowControls(false);
    }

    /// <summary>Clears the screen of everything but the canvas itself: map, info, pause, status, joystick, touch buttons.</summary>
    public void HideExtraGUI()
    {
        mapCan.Enabled = false;
        myInfo.SetActive(false);
        myPause.SetActive(false);
        myStatus.SetActive(false);
        myJoystick.Enabled = false;
        CFPP.SetActive(false);
    }

    /// <summary>The race level has no use for the touch buttons.</summary>
    public void HideAttackBtnRaceLevel()
    {
        if (plan.IsRace) CFPP.SetActive(false);
    }
}
