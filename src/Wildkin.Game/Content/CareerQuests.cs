namespace Wildkin.Game.Content;

/// <summary>
/// The career's quest numbers by what the player does in them, in the order the catalogue lists
/// them (the early ones are played 0, 2, 1, 3). The stored "Quest" holds one of these.
/// </summary>
public static class CareerQuests
{
    public const int EatAndDrink = 0;
    public const int Race = 1;
    public const int Crates = 2;
    public const int MeetTheMate = 3;
    /// <summary>The night at home that brings the child.</summary>
    public const int TheChild = 4;
    public const int FirstHunt = 5;
    public const int JungleHunt = 6;
    public const int FamilyTrip = 7;
    public const int CratesAgain = 8;
    public const int FreeYourChild = 9;
    /// <summary>Stored once the last quest is won: the game-complete sequence, then free roaming.</summary>
    public const int CareerOver = 10;

    /// <summary>The quests that use the touch controls' first zone; every other hides it.</summary>
    public static readonly int[] FirstZoneDrawn = [JungleHunt, FamilyTrip, FreeYourChild, CareerOver];
}
