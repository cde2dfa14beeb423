/*
 * Plays one objective per test on a MainSceneWorld, which each test owns and disposes. Begin
 * builds the world for a quest number and runs it past the opening, so a test starts with the
 * controls handed over. From there a test walks with a KeyDriver, sends keys or clicks through
 * Press, Click and Activate, or moves objects itself, then steps frames and reads the game's
 * state. Input only takes effect when frames are stepped, so those three helpers step the host
 * themselves.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Scenes.MainScene;
using Wildkin.Game.World.Damage;
using Wildkin.Game.World.Guidance;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>The world's objectives on the real level, played through the keys, the pointer and the world's own volumes.</summary>
public class ObjectiveScenarios
{
    /// <summary>
    /// Ten crates must win the quest exactly once. The eleventh may raise the hammer's points to
    /// 1100, but must bring neither a second success event nor more than the 50 coins already
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TenSmashedCratesWinOnceAndAnEleventhOnlyScores(int quest)
    {
        using var world = Begin(quest);
        var player = world.Qm.players[0];
        var hammer = player.Transform.Find(MainSceneNames.Hammer)!.GameObject.GetComponent<DestroyObjects>()!;
        var driver = new KeyDriver(world.Host);
        var crates = new List<GameObject>();
        world.Runtime.FindAllWithTag(WorldTags.DestObj, crates);
        // Only direct children of the town's objects count, and those within 1 unit of the street
        // line are left out because the charging boar breaks them, which could take a crate away
        // while the animal is walking to it.
        crates.RemoveAll(c => c.Transform.Parent!.GameObject != world.Qm.TownObjects || MathF.Abs(c.Transform.Position.Z - TownRunner.Street) < 1f);
        // The crate's icon counts what the quest text asks for: ten crates, down to none.
        var count = world.Qm.animals.First(a => a.Name == TargetNames.Success).GetComponentInChildren<Text>()!;
        Assert.Equal("10", count.Content);
        for (int smashed = 0; smashed < 10; smashed++)
        {
            var at = player.Transform.Position;
            // A smashed crate loses its tag, so testing the tag again each round leaves only whole
            // crates in the list, and the nearest of them is next.
            var crate = crates.Where(c => c.CompareTag(WorldTags.DestObj)).OrderBy(c => Vector3.Distance(c.Transform.Position, at)).First();
            var place = new Vector2(crate.Transform.Position.X, crate.Transform.Position.Z);
            // Losing the tag ends the walk, but so does coming within 0.3 of the crate. The score
            // checks below therefore prove the smash: the first crate gives 100 points and leaves
            // 9 on the icon, the tenth gives 1000 and leaves 0.
            Assert.True(driver.WalkTo(() => player.Transform.Position, () => player.Transform.EulerAngles.Y, place, 0.3f, () => !crate.CompareTag(WorldTags.DestObj), 30f),
                $"crate {smashed + 1} at {place} not reached from {player.Transform.Position}");
            Assert.Equal((smashed + 1) * 100, hammer.ObjPoint);
            Assert.Equal(((smashed + 1) * 100).ToString(), world.Qm.ObjectScore.Content);
            Assert.Equal((9 - smashed).ToString(), count.Content);
        }
        Assert.True(world.Host.RunUntil(() => !world.Qm.startQuest, 10));

        // The won animal stands still for its celebration: the eleventh crate comes to its hammer.
        var eleventh = crates.First(c => c.CompareTag(WorldTags.DestObj));
        eleventh.Transform.Position = hammer.Transform.Position;
        // The crate was moved by hand, so physics must be told its new place before the next
        // frames can find the hammer touching it.
        world.Runtime.Physics.SyncTransforms();
        world.Host.Run(3);
        Assert.Equal(1100, hammer.ObjPoint);
        Assert.False(world.Qm.Objectpoints.ActiveSelf);
        Assert.Equal(1, world.Events.Count(e => e == $"Level_Success_{quest + 1}"));
        Assert.Equal(50, StoredKeys.TotalScore.Read(world.Runtime.Store));
    }

    /// <summary>
    /// Follows the boar for 32 seconds, long enough for two returns 15 seconds apart. West is
    /// falling X, so a step of more than 1 unit east can only be the jump back to its start.
    /// </summary>
    [Fact]
    public void TheTownBoarChargesWestThroughItsStreetCratesAndIsBackAtItsStartEveryFifteenSeconds()
    {
        using var world = Begin(2);
        var boar = world.Named(MainSceneNames.TownRunner);
        var start = boar.GetComponent<PlayerMove>()!.pos;
        // Counts afresh on each call, so the same function gives one to three crates before the
        // charge and none after it.
        int StreetCrates() => world.All().Count(o => o.Name == ModelNames.Crate && MathF.Abs(o.Transform.Position.Z - TownRunner.Street) < 1f);
        Assert.InRange(StreetCrates(), 1, 3);

        // Two returns, seen as the frames whose step goes east.
        var returns = new List<double>();
        float lastX = boar.Transform.Position.X, westmost = lastX;
        for (int frame = 0; frame < 32 * 60; frame++)
        {
            world.Host.Step();
            var at = boar.Transform.Position;
            if (at.X > lastX + 1f)
            {
                returns.Add(world.Runtime.Time.Time);
                Assert.Equal(start, at);
            }
            // A town chicken in its way may push it aside a little, never off its street.
            Assert.True(MathF.Abs(at.Z - TownRunner.Street) < 1f, $"off its street at {at}");
            lastX = at.X;
            westmost = MathF.Min(westmost, at.X);
        }
        Assert.True(returns.Count >= 2, $"returned {returns.Count} times");
        // The tolerance of 0.02 s is just over one frame at 60 frames a second, as a return is
        // only seen on a whole frame.
        Assert.Equal(PlayerMove.ReturnSeconds, returns[1] - returns[0], 0.02);
        // Fifteen seconds of its steady walk, crates and all.
        Assert.InRange(start.X - westmost, TownRunner.Speed * PlayerMove.ReturnSeconds - 1f, TownRunner.Speed * PlayerMove.ReturnSeconds + 0.1f);
        Assert.Equal(0, StreetCrates());
    }

    /// <summary>
    /// Here `isfail` is true while the trap is armed and turns false when it springs, the reverse
    /// of what the name suggests. The test waits for that change, watches the camera circle, then
    /// checks that one death gives one fail event.
    /// </summary>
    [Fact]
    public void TheWaterTrapSpringsOnceCirclesTheCameraAndEndsInOneGameOver()
    {
        using var world = Begin(3);
        var player = world.Qm.players[0];
        var trap = world.Named(MainSceneNames.DeepWater).GetComponent<PlayerTriggerShark>()!;
        var camera = trap.camToMove!.Transform;
        var driver = new KeyDriver(world.Host);
        // Into the lake from the north-west shore: the straight way from the farm crosses the crocodiles' bank, which
        // kills the animal first, and this way keeps clear of the mate's meeting point, which wins the quest.
        var shore = new Vector2(60f, 40f);
        // This leg has no early end, as its condition is constantly false: only coming within 2
        // units of the shore point counts as arrival.
        Assert.True(driver.WalkTo(() => player.Transform.Position, () => player.Transform.EulerAngles.Y, shore, 2f, () => false, 50f),
            $"stopped at {player.Transform.Position}");
        Assert.True(driver.WalkTo(() => player.Transform.Position, () => player.Transform.EulerAngles.Y, WorldLayout.LakeCentre, 1f, () => !trap.isfail, 30f),
            $"stopped at {player.Transform.Position}");
        Assert.True(trap.doMove);
        Assert.True(player.GetComponent<CharacterStats>()!.Health <= PlayerTriggerShark.CaughtHealth);
        Assert.False(world.Qm.myStatus.ActiveSelf);

        // The camera goes round the caught animal at 70 degrees a second.
        float Bearing() => Rotation.Yaw(camera.Position - player.Transform.Position);
        float before = Bearing();
        world.Host.Run(30);
        // Thirty frames are half a second, so 70 degrees a second gives about 35. DeltaAngle keeps
        // that right across the wrap: from 350 to 25 is 35, not 325.
        Assert.InRange(MathF.Abs(MathX.DeltaAngle(before, Bearing())), 30f, 40f);

        Assert.True(world.Host.RunUntil(() => world.Qm.death, 15 * 60), "the caught animal never died");
        // Ten more frames give a second fail event the chance to show up before the count is
        // taken.
        world.Host.Run(10);
        Assert.Equal(1, world.Events.Count(e => e == "Level_Fail_4"));
        Assert.False(trap.isfail);
        Assert.False(trap.doMove);
    }

    /// <summary>
    /// Starts with only the child following. The first press sends both away and the caption turns
    /// to Call; the second brings both back and it turns to Leave. With the child missing, a press
    /// only logs the message and the mate keeps following.
    /// </summary>
    [Fact]
    public void LeaveSendsTheFamilyAwayAndCallBringsBothBack()
    {
        using var world = Begin(5);
        var home = world.Named(MainSceneNames.HomePopUp).GetComponent<HomePopUp>()!;
        var mate = world.Qm.mate.GetComponent<FollowerAI>()!;
        var child = world.Qm.childHorse.GetComponent<FollowerAI>()!;
        var caption = home.leaveCallButton!.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!;
        mate.Following = false;
        child.Following = true;

        home.LeaveCallMate();
        Assert.Equal((false, false, HomePopUp.Call), (mate.Following, child.Following, caption.Content));
        home.LeaveCallMate();
        Assert.Equal((true, true, HomePopUp.Leave), (mate.Following, child.Following, caption.Content));

        home.Child = null;
        home.LeaveCallMate();
        Assert.Contains(HomePopUp.MissingFamily, world.Runtime.Log.Lines.Last());
        Assert.True(mate.Following);
    }

    /// <summary>
    /// Each row gives an area and the full set of groups awake after entering it; a group that is
    /// not listed must be asleep.
    /// </summary>
    public static TheoryData<string, string[]> Areas => new()
    {
        { MainSceneNames.FarmCollider, [MainSceneNames.FarmAnimals] },
        { MainSceneNames.JungleCollider2, [MainSceneNames.JungleAnimals] },
        { MainSceneNames.HillCollider, [MainSceneNames.HillAnimals] },
        { MainSceneNames.WaterCollider, [MainSceneNames.WaterAnimals] },
        // The west jungle's group stays once woken, whatever area comes next.
        { MainSceneNames.JungleCollider, [MainSceneNames.Jungle2Animals] },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void EnteringAnAreaWakesOnlyItsGroup(string area, string[] shown)
    {
        using var world = Begin(10);
        var player = world.Qm.players[0];
        string[] groups = [MainSceneNames.FarmAnimals, MainSceneNames.JungleAnimals, MainSceneNames.Jungle2Animals, MainSceneNames.HillAnimals, MainSceneNames.WaterAnimals];
        // Into the middle of the area's volume, away from the farm where free play starts.
        player.Transform.Position = world.Named(area).Transform.Position with { Y = 80f };
        world.Host.Run(5);
        // The animal spends five frames at height 80 over the area and is then set down at 20,
        // inside the volume. The three frames after that let the entry be noticed.
        player.Transform.Position = world.Named(area).Transform.Position with { Y = 20f };
        world.Host.Run(3);
        // Compares five flags in the order of `groups`: for the farm, true and then four times
        // false. A group wrongly left awake fails as surely as one that stays asleep.
        Assert.Equal(groups.Select(shown.Contains), groups.Select(g => world.Named(g).ActiveSelf));

        if (area != MainSceneNames.JungleCollider) return;
        player.Transform.Position = world.Named(MainSceneNames.FarmCollider).Transform.Position with { Y = 20f };
        world.Host.Run(3);
        Assert.True(world.Named(MainSceneNames.Jungle2Animals).ActiveSelf);
        Assert.True(world.Named(MainSceneNames.FarmAnimals).ActiveSelf);
    }

    /// <summary>
    /// Time stands still from the giver's question, through its quest text, to the HUD's own
    /// dialog, and runs again only once that dialog is closed.
    /// </summary>
    [Fact]
    public void TheQuestGiversDialogFreezesTheGameUntilTheHudsDialogCloses()
    {
        using var world = Begin(4);
        var player = world.Qm.players[0];
        var giver = AskedAtTheGiver(world);
        var frozenAt = player.Transform.Position;

        int h = world.Runtime.Screen.Height;
        // The giver's buttons are hit by position, 85 above the screen's lower edge: x 240 opens
        // the quest text, and x 340 then takes the quest.
        Click(world, new Vector2(240, h - 85));
        Assert.True(giver.showQuest);
        Assert.Contains(world.Runtime.Gui.DrawCommands, c => c.Text == QuestGivers.Quests[0].description.Text());
        Click(world, new Vector2(340, h - 85));
        var dialog = world.Runtime.FindObjectOfType<CanvasScript>()!;
        Assert.Equal((false, true, 0f), (giver.showWindow, dialog.DialogBox.GameObject.ActiveSelf, world.Runtime.Time.TimeScale));
        var texts = new List<Engine.UI.Text>();
        dialog.DialogBox.GameObject.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Content == CanvasScript.NewQuestMessage);
        // With the time scale at 0 the frames still run but nothing may move, so the position must
        // match exactly.
        world.Host.Run(30);
        Assert.Equal(frozenAt, player.Transform.Position);

        Assert.True(world.Runtime.Ui.Click(world.Named(MainSceneNames.CloseDialog)));
        world.Host.Step();
        Assert.Equal((false, 1f), (dialog.DialogBox.GameObject.ActiveSelf, world.Runtime.Time.TimeScale));
    }

    public enum Answer { PauseKey, NoClicked, NoByLabel, NoByOperation, NoByFocus, PadEast }

    /// <summary>
    /// All six answers must end alike: the question gone, time running, neither the pause window
    /// nor a modal open, and the animal able to walk.
    /// </summary>
    [Theory]
    [InlineData(Answer.PauseKey)]      // the pause key closes the dialog, it does not pause behind it
    [InlineData(Answer.NoClicked)]
    [InlineData(Answer.NoByLabel)]     // automation reaches the immediate-mode buttons too
    [InlineData(Answer.NoByOperation)]
    [InlineData(Answer.NoByFocus)]     // Right moves the focus ring onto No, Enter presses it
    [InlineData(Answer.PadEast)]       // the pad's back button, as Escape
    public void DecliningTheQuestGiverGivesThePlayerTheLevelBack(Answer answer)
    {
        using var world = Begin(4);
        var player = world.Qm.players[0];
        var giver = AskedAtTheGiver(world);
        switch (answer)
        {
            case Answer.PauseKey: Press(world, Key.Escape); break;
            case Answer.NoClicked: Click(world, new Vector2(440, world.Runtime.Screen.Height - 85)); break;
            case Answer.NoByLabel: Activate(world, "No"); break;
            case Answer.NoByOperation: Activate(world, nameof(QuestTriggerNewC.Decline)); break;
            case Answer.NoByFocus:
                Press(world, Key.Right);
                // This frame lets Right come up and the focus ring be drawn on No before its
                // rectangle is compared.
                world.Host.Step();
                Assert.Equal(world.Runtime.Gui.DrawCommands.Single(c => c.Text == "No").Rect, world.Runtime.Gui.FocusRect);
                Press(world, Key.Enter);
                break;
            case Answer.PadEast:
                // This button is set directly and not through the script, so it stays down until
                // the test releases it after one frame.
                world.Runtime.Input.SetGamepadButton(PadButton.East, true);
                world.Host.Step();
                world.Runtime.Input.SetGamepadButton(PadButton.East, false);
                break;
        }
        world.Host.Step();

        var gui = world.Qm.GetComponent<GUIFunctions>()!;
        Assert.Equal((false, 1f, false, false), (giver.showWindow, world.Runtime.Time.TimeScale, gui.pauseWindow.GameObject.ActiveSelf, world.Runtime.Ui.ModalShown));
        Assert.DoesNotContain(world.Runtime.Gui.DrawCommands, c => c.Text == QuestTriggerNewC.Question);
        Assert.True(world.Named(MainSceneNames.TouchControls).ActiveInHierarchy, "the on-screen controls are back");
        var from = player.Transform.Position;
        world.Host.Script.Hold(Key.W, world.Host.Frame + 1, world.Host.Frame + 60);
        world.Host.Run(60);
        Assert.True(Vector3.Distance(from, player.Transform.Position) > 1f, "the animal walks again");
    }

    /// <summary>
    /// Three presses of Enter go through the whole talk: the first shows the quest text, the second
    /// takes the quest and opens the HUD's dialog, the third closes it. Each needs a frame with the
    /// key up before the next, or it would not count as a new press.
    /// </summary>
    [Fact]
    public void EnterAnswersTheQuestGiversDefaultButtonAndNoOtherButton()
    {
        using var world = Begin(4);
        var giver = AskedAtTheGiver(world);

        Press(world, Key.Enter);
        world.Host.Step(); // the key comes up before the next press
        Assert.Equal((true, true), (giver.showWindow, giver.showQuest));
        Assert.Contains(world.Runtime.Gui.DrawCommands, c => c.Text == QuestGivers.Quests[0].description.Text());

        Press(world, Key.Enter);
        world.Host.Step();
        var dialog = world.Runtime.FindObjectOfType<CanvasScript>()!;
        Assert.Equal((false, true, 0f), (giver.showWindow, dialog.DialogBox.GameObject.ActiveSelf, world.Runtime.Time.TimeScale));
        world.Host.Step();
        Press(world, Key.Enter);
        Assert.Equal((false, 1f), (dialog.DialogBox.GameObject.ActiveSelf, world.Runtime.Time.TimeScale));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheGuideArrowFacesItsQuestsGoalAndShowsTheCameraItsFace(int quest)
    {
        using var world = Begin(quest);
        world.Host.RunSeconds(2.6f);
        var guide = world.Qm.arrow[0].GetComponentInChildren<ArrowForLevel4>()!;
        Assert.NotNull(guide.destination);
        var arrow = guide.Transform;
        var goal = guide.destination!.Position;
        // The difference is taken as a signed angle, so a heading of 359 against a bearing of 2 is
        // 3 degrees off and passes the limit of 8.
        Assert.InRange(MathX.DeltaAngle(arrow.EulerAngles.Y, Rotation.Yaw(goal - arrow.Position)), -8f, 8f);

        world.Host.RunSeconds(3f);
        var model = arrow.Find(MainSceneNames.ArrowModel)!;
        var toCamera = Vector3.Normalize(world.Runtime.Cameras.Main!.Transform.Position - model.Position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.6 means the face is turned to within about 53 degrees of the camera.
        Assert.True(Vector3.Dot(model.Up, toCamera) > 0.6f, $"face turned {Vector3.Dot(model.Up, toCamera):0.00} to the camera");
    }

    [Fact]
    public void QuestSixHasNoGuideArrow()
    {
        using var world = Begin(6);
        world.Host.RunSeconds(2.2f);
        // Hidden children are searched too, so a guide arrow that is merely switched off would
        // also fail.
        Assert.Null(world.Qm.arrow[0].GetComponentInChildren<ArrowForLevel4>(includeInactive: true));
        Assert.Null(world.Qm.arrow[0].GetComponentInChildren<Game.World.Guidance.arrow>());
    }

    /// <summary>
    /// Gives back a world in which the player has control; the caller must dispose it. The tutorial
    /// counts as skipped.
    /// </summary>
    private static MainSceneWorld Begin(int quest)
    {
        var world = new MainSceneWorld(quest: quest, tutorialSkipped: true);
        // Past the career there is no quest text and so no box: the controls come with the end of the opening.
        if (quest == QuestOrder.CareerOver)
        {
            world.Host.RunSeconds(QuestManager.CutSceneSeconds + 0.1f);
            return world;
        }
        // Asks for the button to be active in the hierarchy, since a button under a hidden parent
        // cannot be answered yet. Enter then presses it.
        Assert.True(world.Host.RunUntil(() => world.Qm.GetComponent<GUIFunctions>()!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Press(world, Key.Enter);
        return world;
    }

    /// <summary>Walks into the quest giver's volume and presses E: the question is up, the game stands still.</summary>
    private static QuestTriggerNewC AskedAtTheGiver(MainSceneWorld world)
    {
        var player = world.Qm.players[0];
        var giver = world.Named(MainSceneNames.QuestTrigger).GetComponent<QuestTriggerNewC>()!;
        var driver = new KeyDriver(world.Host);
        // The walk ends when the giver notes that the animal has entered, which the prompt and the
        // E key depend on.
        Assert.True(driver.WalkTo(() => player.Transform.Position, () => player.Transform.EulerAngles.Y, QuestGiverPost.Place, 0.5f, () => giver.enter, 20f));
        world.Host.Step();
        Assert.Contains(world.Runtime.Gui.DrawCommands, c => c.Text == "Press E to talk");

        Press(world, Key.E);
        Assert.Equal((true, 0f), (giver.showWindow, world.Runtime.Time.TimeScale));
        Assert.Contains(world.Runtime.Gui.DrawCommands, c => c.Text == QuestTriggerNewC.Question);
        return giver;
    }

    /// <summary>
    /// Takes a button's label or the name of its operation. The request is answered while a frame
    /// is run, hence the step, and the callback fails the test if no button took it.
    /// </summary>
    private static void Activate(MainSceneWorld world, string button)
    {
        world.Runtime.Gui.Activate(button, () => Assert.Fail($"no button '{button}' answered"));
        world.Host.Step();
    }

    /// <summary>
    /// Plans the key for the next frame and runs just that frame. Two calls in a row leave no frame
    /// between them, so a caller that presses the same key again steps once in between.
    /// </summary>
    private static void Press(MainSceneWorld world, Key key)
    {
        world.Host.Script.Press(key, world.Host.Frame + 1);
        world.Host.Step();
    }

    private static void Click(MainSceneWorld world, Vector2 at)
    {
        world.Host.Script.Click(at, world.Host.Frame + 1);
        // Two frames: the one the click is planned for and one more for its result to show.
        world.Host.Run(2);
    }
}
