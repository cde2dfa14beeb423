using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Hud;

// Switches of the on-screen controls and the movement joystick. The race level is played with
// its own buttons, so there the controls stay away whoever asks for them.
public sealed partial class GUIFunctions
{
    /// <summary>The on-screen touch buttons.</summary>
    public GameObject Cfpp = null!;
    public VirtualJoystick myJoystick = null!;

    private bool RaceLevel => plan.IsRace;

    public void ControllsOff() => Cfpp.SetActive(false);

    public void ControllsOn() => Cfpp.SetActive(!RaceLevel);

    /// <summary>One of the level's windows stands between the player and the animal.</summary>
    public bool WindowOpen =>
        showWindow || infoBox.GameObject.ActiveSelf || questInfoPanel.GameObject.ActiveSelf
        || successBox.GameObject.ActiveSelf || rateBox.GameObject.ActiveSelf || pauseWindow.GameObject.ActiveSelf;

    public void OnOffJoyStick() => myJoystick.GameObject.SetActive(!RaceLevel);

    /// <summary>The joystick stops answering for a while; it stays on screen.</summary>
    public void HideJoystickFor(float seconds) => StartRoutine(HidingJS(seconds));

    private IEnumerator HidingJS(float seconds)
    {
        myJoystick.Enabled = false;
        yield return new WaitForSeconds(seconds);
        myJoystick.Enabled = true;
    }
}
