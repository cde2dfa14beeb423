using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// A first-time player on the real level: the tutorial panel, the onboarding with only the joystick,
/// a walk, the goal in words, the whole HUD, and no onboarding at the next level start.
/// </summary>
public sealed class OnBoardingScenario
{
    [Fact]
    public void FromAFreshFolderTheOnboardingRunsOnceAndIsRemembered()
    {
        using var world = new MainSceneWorld();
        var qm = world.Qm;
        world.Host.RunSeconds(QuestManager.CutSceneSeconds + 0.2f);
        Assert.True(world.Named(MainSceneNames.TutorialPanel).ActiveInHierarchy);
        Assert.Contains("hungry and thirsty", world.Named(MainSceneNames.TutorialPanel).Transform.Find(MainSceneNames.TutorialGoal)!.GameObject.GetComponent<Wildkin.Engine.UI.Text>()!.Content);

        // "Let's go!": the onboarding takes everything but the joystick.
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.TSkip)!));
        var first = world.Named(MainSceneNames.FirstPanel);
        var second = world.Named(MainSceneNames.SecPanel);
        Assert.True(first.ActiveInHierarchy);
        Assert.False(qm.mapCan.Enabled);
        Assert.False(qm.myStatus.ActiveSelf || qm.myPause.ActiveSelf || qm.myInfo.ActiveSelf || qm.CFPP.ActiveSelf);
        Assert.True(qm.myJoystick.GameObject.ActiveInHierarchy);

        // Walking three seconds: 2 s after the first step the joystick goes and the goal comes.
        long start = world.Host.Frame + 1;
        world.Host.Script.Hold(Key.W, start, start + 180);
        Assert.True(world.Host.RunUntil(() => qm.myZarkle.GetBool(AnimationNames.Walk), 30));
        long walked = world.Host.Frame;
        Assert.True(world.Host.RunUntil(() => second.ActiveSelf, 3 * 60));
        Assert.InRange(world.Host.Frame - walked, 118, 122);
        Assert.False(first.ActiveSelf);
        Assert.False(qm.myJoystick.GameObject.ActiveSelf);
        world.Host.Run(200);
        Assert.False(qm.myZarkle.GetBool(AnimationNames.Walk));

        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.EndTutorial)!));
        Assert.True(StoredKeys.MyTutorial.IsPresent(world.Runtime.Store));
        Assert.True(qm.mapCan.Enabled && qm.myStatus.ActiveSelf && qm.myInfo.ActiveSelf && qm.CFPP.ActiveSelf);
        Assert.True(qm.myJoystick.GameObject.ActiveSelf);

        // The info button tells the quest at any time.
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.OpenInfoPanel)!));
        Assert.Equal(QuestCatalogue.Career()[0].statement, world.Qm.guiFunc!.questInfoPanel.Transform.Find(MainSceneNames.Statement)!.GameObject.GetComponent<Wildkin.Engine.UI.Text>()!.Content);

        world.Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        world.Host.Run(2);
        Assert.False(world.Named(MainSceneNames.OnBoarding).ActiveSelf);
        Assert.Empty(world.Problems());
    }
}
