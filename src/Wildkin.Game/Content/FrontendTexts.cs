/*
 * Holds the front end's fixed wording as compile-time constants, so assemblies that use them must
 * be rebuilt to pick up a changed text. Wording that depends on a value is built elsewhere, as
 * DailyRewards.ClaimText does with the day's coins.
 */
namespace Wildkin.Game.Content;

/// <summary>What the front end says to the player, in one place.</summary>
public static class FrontendTexts
{
    public const string Title = "Wildkin";
    public const string Tagline = "An animal family life";

    public const string PrivacyTitle = "Before you play";
    /// <summary>What the game really keeps: the save database and the event log, both in its data folder on this machine.</summary>
    public const string PrivacyBody =
        "Wildkin keeps your progress, coins, settings and the name you choose in its data folder on this computer. " +
        "It also writes a log of game events (such as levels started and finished) to the same folder, so we can " +
        "see how the game plays. Nothing is sent over the network and nothing leaves this machine. " +
        "Deleting the data folder removes all of it.";
    public const string Accept = "Accept";
    public const string Decline = "Quit";

    public const string Loading = "Loading...";
    public const string HurryHint = "Click, Enter or Space to skip";

    public const string ExitQuestion = "Leave Wildkin?";
    /// <summary>
    /// Not an interpolated string: {Pause} stays in the constant literally, so the key's name must
    /// be substituted before display.
    /// </summary>
    public const string MenuKeysPlay = "Enter plays  ·  O options  ·  {Pause} asks to quit";
    public const string MenuKeysContinue = "Enter continues  ·  O options  ·  {Pause} asks to quit";
    public const string RatePrompt = "Do you like Wildkin?";

    public const string CareerMode = "Career";
    public const string FreeMode = "Free roam";
    /// <summary>
    /// Ten counts CareerQuests 0 to 9; CareerOver, 10, is the state after the last win, not a
    /// quest.
    /// </summary>
    public const string CareerHint = "Ten quests, one family";
    /// <summary>
    /// Counted from one, so the sixth is CareerQuests.FirstHunt, number 5; playing 2 before 1
    /// doesn't shift it.
    /// </summary>
    public const string FreeHint = "Unlocks with the sixth quest";
    public const string ChooseMode = "Choose a mode";
    public const string Difficulty = "Difficulty";
    public const string ChooseCharacter = "Choose your animal";
    public const string Free = "FREE";

    public const string NameTitle = "Your name";
    public const string NameTooShort = "Type a name first.";
    /// <summary>
    /// The 20 is plain text, tied to no constant, so a changed limit needs this sentence edited
    /// too.
    /// </summary>
    public const string NameTooLong = "At most 20 characters, please.";
    public const string NameBadCharacter = "Control characters cannot be part of a name.";

    public const string DailyTitle = "Daily reward";
    public const string TimedTitle = "Free coins";
}
