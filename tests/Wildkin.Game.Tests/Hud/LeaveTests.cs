/*
 * Takes each listed way out of a level and checks what it leaves behind: the stored quest and
 * scene, the events sent, the next scene and the pointer lock. The menu operations are called by
 * name through reflection, so one test body serves a table of them. The store and the events are
 * checked right after the call, the scene only after a step, when the change has taken place.
 */
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Hud;

public sealed class LeaveTests
{
    private const string Loading = SceneNames.Loading;
    private const string Menu = SceneNames.MainMenu;
    private const string Level = SceneNames.MainScene;

    // The level plays stored quest 3 (level 4); the store is then changed to 7, which tells a
    // quest left as stored from one written back as the level's own.
    public static TheoryData<string, string, int, string, string[]> WaysOut => new()
    {
        { nameof(GUIFunctions.Restart), Loading, 7, Level, [] },
        { nameof(GUIFunctions.PauseRestart), Loading, 7, Level, ["Pause_Restart_Level_4"] },
        { nameof(GUIFunctions.FailRestart), Loading, 7, Level, ["Pause_Restart_Level_4"] },
        { nameof(GUIFunctions.Restartnext), Loading, 4, Level, ["Restart_Success_Level_4"] },
        { nameof(GUIFunctions.Exit), Menu, 3, "", [] },
        { nameof(GUIFunctions.PauseExit), Menu, 3, "", ["Pause_Home_Level_4"] },
        { nameof(GUIFunctions.HomeNext), Menu, 4, "", ["Home_Success_Level_4"] },
    };

    /// <summary>
    /// An expected quest of 7 means the store was left alone, 3 that the level wrote its own quest
    /// back, and 4 that it stored the next one.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void EachWayOutStoresItsQuestAndSceneSendsItsEventAndLoadsItsScene(string operation, string scene, int quest, string storedScene, string[] events)
    {
        using var world = new MenuWorld(quest: 3);
        world.Play();
        // Events count levels from one, so stored quest 3 starts level 4.
        Assert.Contains("Level_Start_4", world.Events);
        StoredKeys.Quest.Write(world.Runtime.Store, 7);
        // Only what is sent from here on is compared, and it must match the row exactly; an empty
        // list means the operation sends nothing.
        int before = world.Events.Count;

        typeof(GUIFunctions).GetMethod(operation)!.Invoke(world.Gui, null);
        Assert.Equal(quest, StoredKeys.Quest.Read(world.Runtime.Store));
        Assert.Equal(storedScene, StoredKeys.Scene.Read(world.Runtime.Store));
        Assert.Equal(events, world.Events.Skip(before));
        // Leaving never touches the time scale: the next scene sets its own.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);

        world.Host.Step();
        Assert.Equal(scene, world.Runtime.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(nameof(GUIFunctions.PauseExit), Menu)]   // home with H from the pause window
    [InlineData(nameof(GUIFunctions.HomeNext), Menu)]
    [InlineData(nameof(GUIFunctions.Exit), Menu)]
    [InlineData(nameof(GUIFunctions.PauseRestart), Loading)]
    [InlineData(nameof(GUIFunctions.Restartnext), Loading)]
    public void EachWayOutLetsThePointerGoUntilALevelPlaysAgain(string operation, string scene)
    {
        using var world = new MenuWorld(quest: 3);
        world.Play();
        // Without a locked pointer to begin with, the check after leaving would prove nothing.
        Assert.True(world.Runtime.Application.PointerLocked);

        typeof(GUIFunctions).GetMethod(operation)!.Invoke(world.Gui, null);
        world.Host.Step();
        Assert.Equal(scene, world.Runtime.Scenes.Active.Name);
        Assert.False(world.Runtime.Application.PointerLocked, $"the pointer is still locked in {scene}");

        // The rows that go home end here; those that restart or go on wait up to 10 s for the
        // loading scene to bring the level back.
        if (scene != Loading) return;
        Assert.True(world.Host.RunUntil(() => world.Runtime.Scenes.Active.Name == Level, 10 * 60));
        world.Host.Run(2);
        Assert.True(world.Runtime.Application.PointerLocked, "the level locks it again");
    }

    [Fact]
    public void PastTheTenthLevelTheMenusSendNoLevelEventsButStillWork()
    {
        // Stored quest 10 is the eleventh level, one past the last that sends level events.
        using var world = new MenuWorld(quest: 10);
        world.Play();
        world.Gui.PauseRestart();
        world.Host.Step();
        Assert.Equal(Loading, world.Runtime.Scenes.Active.Name);
        // The list covers the start as well as the restart: the first pattern catches names like
        // Level_Start_4, the second names like Pause_Restart_Level_4. Other events may still be
        // sent.
        Assert.DoesNotContain(world.Events, e => e.StartsWith("Level_") || e.Contains("_Level_"));
    }
}
