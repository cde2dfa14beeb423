using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;

namespace Wildkin.Game.Frontend;

/// <summary>The start-up scene's one job: show the logo for a while, then open the main menu.</summary>
public sealed class GameLoad : Component
{
    public const float Seconds = 5f;
    private bool _leaving;

    protected override void Start()
    {
        // The menu is made while the logo shows, so that opening it is only showing it.
        Scenes.Prepare(SceneNames.MainMenu);
        StartRoutine(Wait());
    }

    // A player who has seen the logo may skip it; the menu opens exactly as it would have.
    protected override void Update()
    {
        if (HurryInput.Pressed(Input)) Leave();
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(Seconds);
        Leave();
    }

    private void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        Scenes.LoadScene(SceneNames.MainMenu);
    }
}
