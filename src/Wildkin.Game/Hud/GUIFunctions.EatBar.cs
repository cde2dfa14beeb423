using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Player;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Hud;

// The eat bar: one meal is a few steps of the held eat button, shown as a shrinking bar.
public sealed partial class GUIFunctions
{
    /// <summary>The eat button's touch zone in the controls set.</summary>
    public const int EatZone = 3;
    public const float EatStep = 0.2f;

    /// <summary>The eat indicator, shown while the animal may eat.</summary>
    public Image Eat = null!;
    /// <summary>The eat progress bar; its fill shows <see cref="eatProgress"/>.</summary>
    public Image EatBAR = null!;
    /// <summary>Hint shown with the eat indicator in the first quest; may be empty.</summary>
    public GameObject? EatPanel;
    public PlayerInputControllerC? playerClass;
    /// <summary>The last eat step succeeded.</summary>
    public bool allowEat = true;
    /// <summary>What is left of the meal, 1 = full. Single precision on purpose: from full it gives five steps, not four.</summary>
    public float eatProgress = 1f;

    /// <summary>One eat step: true while the meal lasts; false when it is used up, which also refills the bar for the next one.</summary>
    public bool Eatbar()
    {
        if (eatProgress > EatStep)
        {
            eatProgress -= EatStep;
            EatBAR.FillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        hideEat();
        eatProgress = 1f;
        allowEat = false;
        return false;
    }

    public void showEat()
    {
        playerClass = FindObjectOfType<PlayerInputControllerC>();
        if (playerClass is not null) playerClass.eats = true;
        EatButtons()?.SetZoneEnabled(EatZone, true);
        Eat.GameObject.SetActive(true);
        if (StoredKeys.Quest.Read(Store) == 0) EatPanel?.SetActive(true);
    }

    public void hideEat()
    {
        Eat.GameObject.SetActive(false);
        EatButtons()?.SetZoneEnabled(EatZone, false);
    }

    /// <summary>The quest is over: the prompts to eat, drink or sleep go with it, wherever the player stands.</summary>
    public void CloseQuestPanels()
    {
        hideEat();
        EatPanel?.SetActive(false);
        questM?.FoodButton.SetActive(false);
        questM?.DrinkButton.SetActive(false);
        // The controller that shows the home pop-up stops with the won quest, so it would never close it.
        if (playerClass is not null)
        {
            playerClass.showHomePopUp = false;
            playerClass.HomePopUp?.GameObject.SetActive(false);
        }
    }

    private TouchButtons? EatButtons() => questM?.CFPP.GetComponent<TouchButtons>();
}
