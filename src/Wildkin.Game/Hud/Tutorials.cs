using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>
/// Opens the tutorial panel for a first-time player: the first quest, before the tutorial was
/// ever skipped. The panel's close control records the skip through <see cref="TSkip"/>, after which
/// every level opens with the quest info box instead.
/// </summary>
public sealed class Tutorials : Component
{
    /// <summary>The tutorial panel, left inactive in the scene until a first-time level opens it.</summary>
    public GameObject tutorialPanel = null!;
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    protected override void Start()
    {
        if (plan.Is(CareerQuests.EatAndDrink) && StoredKeys.TutorialSkipped.Read(Store) == 0) tutorialPanel.SetActive(true);
    }

    /// <summary>The panel's skip control: only records the skip; closing the panel is the control's own wiring.</summary>
    public void TSkip() => StoredKeys.TutorialSkipped.Write(Store, 1);
}
