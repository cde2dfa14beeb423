/*
 * Checks how the level's switchboard shows the chosen character and turns the on-screen controls
 * off and on. The choice and the stored quest must be set before Start, which builds the level
 * from them. Some switches act only later, after the cut-scene or a delay, so those tests run the
 * game on before they look.
 */
using Wildkin.Engine.Core;
using Wildkin.Game.Frontend;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Level;

public sealed class SwitchboardTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void OnlyTheChosenCharacterIsShownWithTheFirstJoystickAndCamera(int chosen)
    {
        using var game = new GameFixture();
        gameplay.count = chosen;
        // Frozen beforehand, so that the 1 asserted below can only come from the level's start.
        game.Runtime.Time.TimeScale = 0f;
        var qm = game.Start();
        var board = qm.GetComponent<dogsactive>()!;

        Assert.Equal([chosen], Shown(board.germanshepherds));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Same(board.germanshepherds[chosen].GetComponent<PlayerInputControllerC>(), qm.player);
        Assert.Equal(qm.zonePositions[0].Transform.Position, board.germanshepherds[chosen].Transform.Position);

        // After the cut-scene the first camera is back, and it is the chosen character's own.
        game.Run(QuestManager.CutSceneSeconds + 0.1f);
        // Allows no joystick but the first, and also passes if none is shown.
        Assert.DoesNotContain(Shown(board.joysticks), i => i != 0);
        Assert.Equal([0], Shown(board.cams));
        // The first camera slot holds the chosen character's camera: for choice 2, cams[0] is
        // mycam[2].
        Assert.Same(qm.mycam[chosen], board.cams[0]);
    }

    [Theory]
    [InlineData(1, false)] // the race level keeps its own buttons only
    [InlineData(2, true)]
    public void ControlsComeBackExceptInTheRaceLevel(int quest, bool shown)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var board = game.Start().GetComponent<dogsactive>()!;

        board.ControllsOff();
        // Proves the controls were really off, so that their return in the second row is the work
        // of ControllsOn.
        Assert.False(board.Cfpp.ActiveSelf);
        board.ControllsOn();

        Assert.Equal(shown, board.Cfpp.ActiveSelf);
        Assert.Equal(shown, board.joysticks[0].ActiveSelf);
    }

    [Fact]
    public void DisablingHidesTheJoystickAgainHalfASecondLater()
    {
        using var game = new GameFixture();
        var board = game.Start().GetComponent<dogsactive>()!;

        board.disableComponents();
        // Enabling shows the joystick at once but does not cancel the delayed hiding that the
        // disable began, which still comes half a second later.
        board.enableComponents();
        Assert.True(board.joysticks[0].ActiveSelf);
        game.Run(0.55f);

        Assert.False(board.joysticks[0].ActiveSelf);
    }

    /// <summary>
    /// Indices of the objects switched on themselves, whatever their parents' state: off, off, on
    /// gives [2].
    /// </summary>
    private static List<int> Shown(List<GameObject> objects) =>
        Enumerable.Range(0, objects.Count).Where(i => objects[i].ActiveSelf).ToList();
}
