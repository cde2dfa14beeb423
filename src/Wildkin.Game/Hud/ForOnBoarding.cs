using System.Collections;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Hud;

/// <summary>
/// The onboarding panel: while it shows, the HUD is down to the movement joystick, and once the
/// player has walked or run, the joystick goes and the next instruction panel comes. It gives the
/// HUD back to nobody; the later panels' own controls do that.
/// </summary>
public sealed class ForOnBoarding : Component
{
    /// <summary>How long the player may walk before the next panel takes over.</summary>
    public const float WalkTime = 2f;

    public GameObject myStatus = null!;
    public GameObject myPause = null!;
    public GameObject myInfo = null!;
    public Canvas myMap = null!;
    public GameObject myCFFPP = null!;
    public GameObject myJoystick = null!;
    /// <summary>The player animal's state machine, whose walk and run flags the controller sets.</summary>
    public Animator myPlayer = null!;
    public GameObject firstPanel = null!;
    public GameObject secPanel = null!;
    /// <summary>Opened and closed by the scene's own controls only.</summary>
    public GameObject? thirdPanel;

    protected override void OnEnable()
    {
        myStatus.SetActive(false);
        myPause.SetActive(false);
        myInfo.SetActive(false);
        myMap.Enabled = false;
        myCFFPP.SetActive(false);
        myJoystick.SetActive(true);
    }

    // Every frame with a flag up starts one more routine: whichever ends last clears what the
    // player set again meanwhile, so the animal cannot walk on under the second panel.
    protected override void Update()
    {
        if (myPlayer.GetBool(AnimationNames.Walk) || myPlayer.GetBool(AnimationNames.Gallop)) StartRoutine(Hide());
    }

    private IEnumerator Hide()
    {
        yield return new WaitForSeconds(WalkTime);
        myJoystick.SetActive(false);
        myPlayer.SetBool(AnimationNames.Walk, false);
        myPlayer.SetBool(AnimationNames.Gallop, false);
        firstPanel.SetActive(false);
        secPanel.SetActive(true);
    }
}
