namespace Wildkin.Game.Content;

/// <summary>The seven-day reward calendar: coins for each claim, by the number of days already claimed.</summary>
public static class DailyRewards
{
    public static IReadOnlyList<int> Coins { get; } = [100, 200, 300, 400, 500, 600, 1000];

    public static int Days => Coins.Count;

    /// <summary>What the claim of that day says.</summary>
    public static string ClaimText(int days) => $"You Got {Coins[days]} Coins";
}
