/*
 * Checks how each set-up number arranges the companions, props, HUD, enemy zone and player
 * position at level start. Every test stores the quest together with marker 4, which keeps the
 * early quests from being reordered, so the stored number is the set-up that runs. One table
 * drives the common checks, and two further tests cover the placing of the mate in quest 3 and of
 * the child in quest 9.
 */
using Wildkin.Engine.Core;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Quests;

public sealed class SetupTests
{
    /// <summary>What a set-up number leaves shown and following. Each test starts the mate following and the child shown but not following.</summary>
    public sealed record Arrangement(
        int Setup, bool Mate, bool MateFollows, bool Child, bool ChildFollows,
        string[] Shown, string[] Hidden, bool CutScene = true);

    /// <summary>
    /// Shown and Hidden name only the props a row checks; a prop in neither list is not checked at
    /// all, as with both empty lists of set-up 5.
    /// </summary>
    public static TheoryData<Arrangement> Arrangements() =>
    [
        new(0, false, true, true, false, [], ["TownObjects", "Objectpoints", "TargetPoint", "HomeObject", "Cage"]),
        // The level keeps the numeric countdown off, so its label stays hidden even where a set-up would show it.
        new(1, false, true, true, false, ["panel"], ["TownObjects", "timerLabel"]),
        new(2, false, true, true, false, ["TownObjects", "Objectpoints"], ["TargetPoint"]),
        new(3, true, false, true, false, ["TargetPoint"], ["TownObjects"]),
        new(4, true, true, true, false, ["HomeObject"], []),
        new(5, true, true, true, true, [], []),
        new(6, true, true, false, false, [], ["panel"]),
        new(7, true, true, false, true, ["panel"], []),
        new(8, false, true, false, true, ["TownObjects", "Objectpoints"], ["timerLabel"]),
        new(9, true, true, true, false, ["Cage"], ["timerLabel"]), // the family's one child waits in the cage
        new(10, false, true, false, true, [], ["timerLabel"]),
        // A stored 11 or more is not a quest of the career; the level plays 10 (see LevelStartTests).
    ];

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void EachSetupArrangesCompanionsPropsAndHud(Arrangement expected)
    {
        using var game = new GameFixture();
        // Mixed following switches, so that the set-up's own switching can be seen.
        game.Built += level =>
        {
            // This handler is attached before Start so that it runs on the built level ahead of
            // the quest's set-up; its values are the baseline that the rows are read against.
            var built = level.GetComponent<QuestManager>()!;
            Follow(built.mate, true);
            built.childHorse.SetActive(true);
            Follow(built.childHorse, false);
        };
        StoredKeys.Quest.Write(game.Store, expected.Setup);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();

        Assert.Equal(expected.Setup, qm.questId);
        Assert.Equal(expected.Mate, qm.mate.ActiveSelf);
        // Following is checked even for a hidden mate: set-up 0 hides it but leaves the switch on,
        // and only set-up 3 turns it off.
        Assert.Equal(expected.MateFollows, Follows(qm.mate));
        Assert.Equal(expected.Child, qm.childHorse.ActiveSelf);
        Assert.Equal(expected.ChildFollows, Follows(qm.childHorse));
        foreach (var name in expected.Shown) Assert.True(Named(qm, name).ActiveSelf, name + " shown");
        foreach (var name in expected.Hidden) Assert.False(Named(qm, name).ActiveSelf, name + " hidden");
        Assert.Equal(expected.CutScene, qm.CutSceneCam.ActiveSelf);
        Assert.Equal(qm.zonePositions[expected.Setup].Transform.Position, qm.players[0].Transform.Position);
        // Collects the indexes of all active zones, so set-up 3 must give exactly [3]; a second
        // active zone fails as surely as a missing one.
        Assert.Equal([expected.Setup], Enumerable.Range(0, qm.ZoneEnemies.Count).Where(i => qm.ZoneEnemies[i].ActiveSelf));
    }

    [Fact]
    public void QuestThreeWaitsWithTheMateAtTheMeetingPoint()
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 3);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();

        var meeting = qm.points[0].Transform.Position;
        // The mate and the target marker share the first point, so reaching the marker means
        // reaching the mate.
        Assert.Equal(meeting, qm.mate.Transform.Position);
        Assert.Equal(meeting, qm.TargetPoint.Transform.Position);
        game.Run(1.6f);
        // The mate's motor has to be on by 1.6 seconds; its state before then is not checked.
        Assert.True(qm.mate.GetComponent<CharacterMotor>()!.Enabled);
    }

    [Fact]
    public void QuestNineCagesTheChildAtItsPoint()
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 9);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();

        // ChildHorse and childHorse are separate members that differ only in case; the table reads
        // the latter, this test the former.
        Assert.False(Follows(qm.ChildHorse));
        Assert.Equal(qm.ChildHorse_Point.Transform.Position, qm.ChildHorse.Transform.Position);
    }

    /// <summary>
    /// Expects a FollowerAI on the animal and fails with a null reference if there is none.
    /// </summary>
    private static bool Follows(GameObject animal) => animal.GetComponent<FollowerAI>()!.Following;

    private static void Follow(GameObject animal, bool on) => animal.GetComponent<FollowerAI>()!.Following = on;

    /// <summary>
    /// Turns a table name into the manager's object; an unknown name throws, so a misspelt row
    /// cannot pass unnoticed.
    /// </summary>
    private static GameObject Named(QuestManager qm, string name) => name switch
    {
        "TownObjects" => qm.TownObjects,
        "Objectpoints" => qm.Objectpoints,
        "TargetPoint" => qm.TargetPoint,
        "HomeObject" => qm.HomeObject,
        "Cage" => qm.Cage,
        "timerLabel" => qm.timerLabel.GameObject,
        "panel" => qm.panel.GameObject,
        _ => throw new ArgumentException(name),
    };
}
