/*
 * Exercises the assembled gameplay scene as a whole: its wiring for each playable animal, a quest
 * won through the HUD, the message panel's clips, the static props and the animation names. Each
 * test creates a MainSceneWorld, which builds the scene and runs its first step, then advances
 * time and inspects the live objects. The world writes static state such as the selected
 * character, so each one is held in a using declaration that resets it at the end. Several checks
 * compare references with Assert.Same, because an equal-looking object that is not the selected
 * one would still be wrong.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Scenes.MainScene;

public class MainSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ItRunsCleanlyAndServesTheSelectedCharacter(int character)
    {
        using var world = new MainSceneWorld(character);
        world.Host.Run(120);
        Assert.Empty(world.Problems());

        var players = world.Qm.players;
        // Collects the indices of the active animals, so for character 1 the list must be exactly
        // [1]. A second animal left on, or none at all, fails as well.
        Assert.Equal([character], Enumerable.Range(0, 3).Where(i => players[i].ActiveInHierarchy));
        var board = world.Named(MainSceneNames.LevelController).GetComponent<dogsactive>()!;
        // The selected animal is steered by the first joystick and followed by the first camera of
        // the board, whichever character was chosen; the next lines check that both ends of this
        // wiring meet.
        Assert.Same(board.joysticks[0].GetComponent<VirtualJoystick>(), players[character].GetComponent<PlayerInputControllerC>()!.joystick);
        Assert.Equal(JoystickNames.MoveTurn1, board.joysticks[0].GetComponent<VirtualJoystick>()!.JoystickName);
        Assert.Same(world.Qm.mycam[character], board.cams[0]);
        Assert.Same(players[character].Transform, board.cams[0].GetComponent<VehicleCamera>()!.target);
        Assert.Same(players[character], world.Qm.mate.GetComponent<FollowerAI>()!.Master);
        // OfType drops the nulls from objects without an EnemyAI, leaving the enemies, which must
        // all have the chosen animal as their target.
        Assert.All(world.All().Select(o => o.GetComponent<EnemyAI>()).OfType<EnemyAI>(), ai => Assert.Same(players[character], ai.FollowTarget));

        // Once the opening cut-scene is over, the world is seen through the chosen animal's camera.
        world.Host.RunSeconds(3f);
        Assert.Same(world.Qm.mycam[character], world.Runtime.Cameras.Main!.GameObject);
        Assert.False(world.Qm.CutSceneCam.ActiveSelf);
    }

    [Fact]
    public void QuestZeroIsWonWithTheHudsEatAndDrinkButtons()
    {
        using var world = new MainSceneWorld(0, quest: 0);
        var food = world.All().Where(o => o.Tag == WorldTags.Food && o.ActiveInHierarchy).ToList();
        Assert.Equal(6, food.Count);
        // The HUD comes back when the opening cut-scene ends, the quest-time bar telling the time left.
        world.Host.RunSeconds(4.2f);
        Assert.Equal("8:15", world.Qm.players[0].GetComponent<NewHealthBarC>()!.timeLeft!.Content);

        // The food and its button are set directly, standing in for the animal reaching a meal.
        // The click goes through the UI and must report success, so a button that cannot be
        // clicked fails here.
        world.Qm.FoodObject = food[0];
        world.Qm.FoodButton.SetActive(true);
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.EatFood)!));
        world.Qm.WaterObject = world.Runtime.Find(MainSceneNames.WaterSource);
        world.Qm.DrinkButton.SetActive(true);
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.DrinkWater)!));
        Assert.False(food[0].ActiveSelf);

        // Winning is not checked straight after the clicks but 2.5 seconds later. By then the
        // quest must have stopped and both remaining amounts, food and water, must be down to
        // zero.
        world.Host.RunSeconds(2.5f);
        Assert.False(world.Qm.startQuest);
        Assert.Equal([0, 0], world.Qm.Amount);
        Assert.Empty(world.Problems());
    }

    [Fact]
    public void TheMessagePanelsClipsScaleItOpenAndShut()
    {
        using var world = new MainSceneWorld();
        var panel = world.Qm.gameOverPanel;
        var clips = panel.GetComponent<Wildkin.Engine.Animation.LegacyAnimation>()!;
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);

        clips.Play(AnimationNames.GameOverOpen);
        // Ten frames in, the clip should be under way: above 0.05 shows that it has started, and
        // the upper limit of 1.3 leaves room for a swing past full size before it settles at 1.
        world.Host.Run(10);
        float midway = panel.Transform.LocalScale.X;
        world.Host.RunSeconds(1f);
        Assert.InRange(midway, 0.05f, 1.3f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);

        clips.Play(AnimationNames.GameOverClose);
        world.Host.RunSeconds(1f);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void StaticPropHoldersHoldOnlyStandingModelsAndFixedColliders()
    {
        using var world = new MainSceneWorld();
        var holders = world.All().Where(o => o.GetComponent<StaticProps>() is not null).ToList();
        // The minimum counts here and below keep the later checks from passing on an empty or
        // nearly empty level, as Assert.All accepts an empty list.
        Assert.True(holders.Count >= 6);
        var props = new List<GameObject>();
        foreach (var holder in holders)
            foreach (var child in holder.Transform.Children) props.Add(child.GameObject);
        Assert.True(props.Count(p => p.GetComponent<ModelRenderer>() is not null) > 400);
        Assert.All(props, p =>
        {
            // Props must be leaves, since the loop above gathers only direct children and anything
            // nested deeper would escape the component check.
            Assert.Empty(p.Transform.Children);
            Assert.All(p.Components, c => Assert.True(c is ModelRenderer || c is Collider { IsStatic: true, IsTrigger: false }, $"{p.Name} carries {c.GetType().Name}"));
        });
    }

    [Fact]
    public void EveryAnimationTheKitsComponentsAskForIsAStateOfTheAnimalsStateMachine()
    {
        using var world = new MainSceneWorld();
        // One controller, taken from the first animal, serves as the reference for the names
        // gathered from the whole level.
        var animals = world.Qm.players[0].GetComponentInChildren<Wildkin.Engine.Animation.Animator>(includeInactive: true)!.Controller!;
        // The kit knows no names of its own: each one comes from the level's wiring. A flag enters the state of its name.
        var asked = new List<(string Animal, string Name)>();
        foreach (var obj in world.All())
            foreach (var component in obj.Components)
            {
                // Each component type lists the names it will ask the animator for, and other
                // types give an empty array. A component with a new animation name must be added
                // here, or its name goes unchecked.
                string[] names = component switch
                {
                    FollowerAI f => [f.WalkParameter, f.RunParameter],
                    EnemyAI e => [e.RunParameter, e.AttackState, e.HurtParameter],
                    GaitController g => [g.SleepParameter],
                    CharacterStats s => [s.DeathAnimation],
                    CombatController c => [c.AttackAnimation],
                    _ => [],
                };
                foreach (string name in names) asked.Add((obj.Name, name));
            }

        Assert.True(asked.Count > 100, $"only {asked.Count} names");
        // The failure message names both the object and the missing state, because the same
        // component type sits on many animals.
        Assert.All(asked, a => Assert.True(animals.FindState(a.Name) is not null, $"{a.Animal} asks for '{a.Name}'"));
    }
}
