using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Core;

/// <summary>
/// The order in which the frame walks its components while members leave and come back, outside a
/// walk and during one: registration order, a member re-enabled goes last, one taken out before its
/// turn is skipped, one added mid-walk waits for the next frame.
/// </summary>
public class StageOrderTests
{
    private const int Members = 8;

    /// <summary>Each case: members switched off before the frames (then some switched on again), what the
    /// member whose turn it is switches during the first walk ("+n" on, "-n" off), and the two walks' orders.</summary>
    public static TheoryData<string, int[], int[], (int At, string[] Toggles), string, string> Cases => new()
    {
        { "nothing changes", [], [], (-1, []), "0 1 2 3 4 5 6 7", "0 1 2 3 4 5 6 7" },
        { "a few leave outside a walk", [1, 5], [], (-1, []), "0 2 3 4 6 7", "0 2 3 4 6 7" },
        { "most leave, which squeezes the list", [0, 1, 2, 4, 6], [], (-1, []), "3 5 7", "3 5 7" },
        { "one comes back: it goes last", [1, 2, 6], [2], (-1, []), "0 3 4 5 7 2", "0 3 4 5 7 2" },
        { "every one leaves and comes back in another order", [0, 1, 2, 3, 4, 5, 6, 7], [7, 3, 0], (-1, []), "7 3 0", "7 3 0" },
        { "removed during the walk, before and after its turn", [], [], (2, ["-5", "-0"]), "0 1 2 3 4 6 7", "1 2 3 4 6 7" },
        { "removes itself during its turn", [], [], (3, ["-3"]), "0 1 2 3 4 5 6 7", "0 1 2 4 5 6 7" },
        { "one back during the walk waits for the next", [4], [], (1, ["+4"]), "0 1 2 3 5 6 7", "0 1 2 3 5 6 7 4" },
        { "out and back in during the walk before its turn", [], [], (1, ["-6", "+6"]), "0 1 2 3 4 5 7", "0 1 2 3 4 5 7 6" },
        { "many leave during the walk", [], [], (0, ["-1", "-2", "-3", "-4", "-5", "-6"]), "0 7", "0 7" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WalkOrderFollowsRegistrationThroughRemovals(string name, int[] off, int[] backOn, (int At, string[] Toggles) during, string first, string second)
    {
        var walked = new List<int>();
        var members = new Walker[Members];
        var host = TestWorld.Start(s =>
        {
            for (int i = 0; i < Members; i++)
            {
                members[i] = s.Create("m" + i).AddComponent<Walker>();
                members[i].Index = i;
                members[i].Walked = walked;
            }
        });
        walked.Clear();
        foreach (var i in off) members[i].Enabled = false;
        foreach (var i in backOn) members[i].Enabled = true;
        if (during.At >= 0) members[during.At].OnTurn = () =>
        {
            foreach (var t in during.Toggles) members[int.Parse(t[1..])].Enabled = t[0] == '+';
        };

        host.Step();
        Assert.True(first == string.Join(' ', walked), $"{name}, first walk: {string.Join(' ', walked)}");
        walked.Clear();
        if (during.At >= 0) members[during.At].OnTurn = null;
        host.Step();
        Assert.True(second == string.Join(' ', walked), $"{name}, second walk: {string.Join(' ', walked)}");
    }

    private sealed class Walker : Component
    {
        public int Index;
        public List<int> Walked = null!;
        public Action? OnTurn;

        protected override void Update()
        {
            Walked.Add(Index);
            OnTurn?.Invoke();
        }
    }
}
