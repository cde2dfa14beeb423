using System.Collections;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Player;

// Eating, sleeping at home, and the trigger volumes that report quest objectives.
public sealed partial class PlayerInputControllerC
{
    public const int MealHealth = 50;
    public const float MealSeconds = 1f;
    /// <summary>The quest in which sleeping at home brings the child.</summary>
    public const int ChildQuest = 4;
    public const float NightSeconds = 3f;
    public const float ChildNightSeconds = 5f;

    private bool _mealEaten;

    // Runs whatever the pause or freeze: the eat bar is a HUD action. A used-up meal switches the
    // on-screen eat zone off, which ends a touch; a held key does not end, so it must be let go
    // before the next meal, or holding it would eat meal after meal.
    private void EatStep()
    {
        bool held = TouchHeld(KitInput.Eat);
        if (!held) _mealEaten = false;
        if (!eats || !held || _mealEaten) return;
        if (guiFunc.Eatbar())
        {
            SetEating(true);
            return;
        }
        _mealEaten = true;
        StartRoutine(Eating());
    }

    /// <summary>The meal ends a second after the eat bar ran out: the chosen food is consumed and health rises.</summary>
    public IEnumerator Eating()
    {
        yield return new WaitForSeconds(MealSeconds);
        SetEating(false);
        if (chosenFood is not null && !chosenFood.IsDestroyed)
        {
            if (questM is { questId: 0 }) questM.consumed(TargetNames.Mushroom);
            chosenFood.GetComponentInChildren<MinimapMarker>()?.Remove();
            Destroy(chosenFood);
        }
        GetComponent<NewHealthBarC>()!.increaseHealth(MealHealth);
    }

    private void SetEating(bool eating) => mainModel?.GetComponent<Animator>()?.SetBool(AnimationNames.Eating, eating);

    /// <summary>The home pop-up's sleep button: a night passes; in the child quest the child comes with it.</summary>
    public void Sleep()
    {
        showHomePopUp = false;
        int quest = StoredKeys.Quest.Read(Store);
        Log.Debug(quest.ToString());
        StartRoutine(quest == ChildQuest ? SleepRoutineForChild() : SleepRoutine());
    }

    public IEnumerator SleepRoutine()
    {
        daynight.startNight();
        yield return new WaitForSeconds(NightSeconds);
        daynight.startDay();
    }

    /// <summary>The child's night: the animal stays still, and keeps still afterwards until something gives control back.</summary>
    public IEnumerator SleepRoutineForChild()
    {
        daynight.startNight();
        motor.CanControl = false;
        yield return new WaitForSeconds(ChildNightSeconds);
        daynight.startDay();
        questM!.enableChild();
    }

    // The pop-up belongs to the quests from 3 on; before them it is never shown.
    protected override void OnGUI()
    {
        if (questM is { questId: > 2 }) HomePopUp?.GameObject.SetActive(showHomePopUp);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        var qm = questM!;
        if (obj.Name == MainSceneNames.HomeCollider) showHomePopUp = true;
        if (obj.Name == MainSceneNames.SuccessVolume)
        {
            obj.Tag = Tags.Untagged;
            qm.targetKilled(TargetNames.Success);
        }
        if (obj.Name == MainSceneNames.Destination) ReachDestination(qm, obj);
        if (obj.CompareTag(WorldTags.Food))
        {
            qm.FoodButton.SetActive(true);
            qm.FoodObject = obj;
        }
        if (obj.CompareTag(WorldTags.Water))
        {
            qm.DrinkButton.SetActive(true);
            qm.WaterObject = obj;
        }
        if (obj.CompareTag(WorldTags.FreeHorse))
        {
            obj.Tag = Tags.Untagged;
            qm.childHorse.GetComponent<FollowerAI>()!.Following = true;
            qm.targetKilled(TargetNames.FreeHorse);
        }
    }

    /// <summary>The meeting point counts as a met target in the quests that lead there; in the mate's quest she follows from here.</summary>
    private void ReachDestination(QuestManager qm, GameObject destination)
    {
        if (qm.questId == 3)
        {
            qm.counter = 1;
            aifriend = FindObjectOfType<FollowerAI>();
            if (aifriend is not null) aifriend.Following = true;
            destination.SetActive(false);
        }
        if (qm.questId == 7)
        {
            qm.counter = 1;
            destination.SetActive(false);
        }
    }

    // The recorded food or water stays recorded: the buttons only go away.
    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Name == MainSceneNames.HomeCollider) showHomePopUp = false;
        if (obj.CompareTag(WorldTags.Food)) questM!.FoodButton.SetActive(false);
        if (obj.CompareTag(WorldTags.Water)) questM!.DrinkButton.SetActive(false);
    }
}
