namespace Wildkin.Game.Content;

/// <summary>
/// How the HUD counts a target, in the quest text's terms. Most targets are counted as they are
/// reported; the smash quests' one "Success" stands for the ten crates their text asks for, so
/// there the HUD counts the crates still to break.
/// </summary>
public static class TargetCounts
{
    public const int CratesToBreak = 10;

    private static readonly (int Quest, string Target, int Each)[] InOtherTerms =
    [
        (2, TargetNames.Success, CratesToBreak),
        (8, TargetNames.Success, CratesToBreak),
    ];

    /// <summary>How many of the text's things one report of that target stands for in that quest (a set-up number).</summary>
    public static int Each(int quest, string target)
    {
        foreach (var (number, name, each) in InOtherTerms)
            if (number == quest && name == target) return each;
        return 1;
    }
}
