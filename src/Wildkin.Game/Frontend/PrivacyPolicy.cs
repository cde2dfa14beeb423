using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The privacy notice on the main menu's first screen: asked once, remembered once accepted. While
/// it is up the menu's background sound stays silent.
/// </summary>
public sealed class PrivacyPolicy : Component
{
    /// <summary>Whether the main menu's background sound may play; false from the notice until the overlay hands over.</summary>
    public static bool sound
    {
        get => Session.MenuSound;
        set => Session.MenuSound = value;
    }

    /// <summary>The start-up overlay, shown once the notice is accepted.</summary>
    public GameObject LoadingCanvas = null!;

    protected override void Awake()
    {
        bool accepted = StoredKeys.PrivacyPolicy.Read(Store) == 1;
        sound = false;
        if (accepted) HandOver();
    }

    public void AcceptPolicy()
    {
        StoredKeys.PrivacyPolicy.Write(Store, 1);
        HandOver();
    }

    public void Exit() => Application.Quit();

    private void HandOver()
    {
        LoadingCanvas.SetActive(true);
        GameObject.SetActive(false);
    }
}
