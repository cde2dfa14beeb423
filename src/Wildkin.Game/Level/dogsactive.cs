using System.Collections;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Game.State;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Level;

/// <summary>
/// The gameplay scene's switchboard: it shows the character chosen in character selection and
/// hides the others, keeps only the first joystick and first camera, and switches the on-screen
/// controls for the quest manager and the in-level menus.
/// </summary>
public sealed class dogsactive : Component
{
    /// <summary>The selectable characters, in the order of character selection.</summary>
    public List<GameObject> germanshepherds = [];
    /// <summary>On-screen movement joysticks; only the first is used.</summary>
    public List<GameObject> joysticks = [];
    /// <summary>Gameplay cameras; only the first is shown.</summary>
    public List<GameObject> cams = [];
    /// <summary>The on-screen touch buttons.</summary>
    public GameObject Cfpp = null!;
    /// <summary>The animal model the quest manager plays its eating state on.</summary>
    public Animator Anim = null!;
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    // Runs as the scene wakes, before any start, so the level start sees only the chosen character.
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        HideAll(germanshepherds);
        HideAll(joysticks);
        HideAll(cams);
        germanshepherds[Session.Character].SetActive(true);
        joysticks[0].SetActive(true);
        cams[0].SetActive(true);
        if (GetComponent<QuestManager>() is { } level) level.events.ControlsShown += ShowControls;
    }

    private void ShowControls(bool shown)
    {
        if (shown) enableComponents();
        else disableComponents();
    }

    private static void HideAll(List<GameObject> objects)
    {
        foreach (var item in objects) item.SetActive(false);
    }

    public void enableComponents() => joysticks[0].SetActive(true);

    public void disableComponents()
    {
        joysticks[0].SetActive(false);
        StartRoutine(disable());
    }

    // Hides the joystick once more after anything that showed it in the same moment.
    private IEnumerator disable()
    {
        yield return new WaitForSeconds(0.5f);
        joysticks[0].SetActive(false);
    }

    public void ControllsOff()
    {
        Cfpp.SetActive(false);
        joysticks[0].SetActive(false);
    }

    /// <summary>Brings the controls back, except in the race level, which is played with its own buttons.</summary>
    public void ControllsOn()
    {
        bool shown = !plan.IsRace;
        Cfpp.SetActive(shown);
        joysticks[0].SetActive(shown);
    }
}
