using Wildkin.Engine.Core;

namespace Wildkin.Game.Level;

/// <summary>Switches the scene between its day set and its night set, each with its own camera.</summary>
public sealed class DayNight : Component
{
    public GameObject Day = null!;
    public GameObject Night = null!;
    /// <summary>The cameras among which the day camera is picked on the first frame.</summary>
    public List<GameObject> Cams = [];
    public GameObject MainCam = null!;
    public GameObject NightCam = null!;
    public bool startFlow = true;

    protected override void Update()
    {
        if (!startFlow) return;
        // The last active one wins; with none active the scene's day camera stays.
        foreach (var cam in Cams)
            if (cam.ActiveInHierarchy) MainCam = cam;
        startFlow = false;
    }

    public void startDay()
    {
        Day.SetActive(true);
        Night.SetActive(false);
        MainCam.SetActive(true);
        NightCam.SetActive(false);
    }

    public void startNight()
    {
        Day.SetActive(false);
        Night.SetActive(true);
        MainCam.SetActive(false);
        NightCam.SetActive(true);
    }
}
