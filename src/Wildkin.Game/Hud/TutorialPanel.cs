using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>A tutorial panel that a player sees until finishing it once; from then on it hides itself at every start.</summary>
public sealed class TutorialPanel : Component
{
    protected override void Start()
    {
        if (StoredKeys.MyTutorial.IsPresent(Store)) GameObject.SetActive(false);
    }

    /// <summary>The panel's finishing control.</summary>
    public void EndTutorial() => StoredKeys.MyTutorial.Write(Store, 1);
}
