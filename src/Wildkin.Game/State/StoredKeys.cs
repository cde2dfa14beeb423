namespace Wildkin.Game.State;

/// <summary>
/// Every key the game keeps between runs, with its type and absent value. Components read and
/// write the store only through these, so a key's spelling and type live in one place.
/// </summary>
public static class StoredKeys
{
    /// <summary>The career quest to play next: 0 to 9, then 10 once the career is over.</summary>
    public static readonly IntKey Quest = new("Quest");
    /// <summary>Marker of the re-ordered early quests: 0, 1, 3 or 4.</summary>
    public static readonly IntKey NextLevel = new("nextlevel");
    /// <summary>1 while free mode is chosen.</summary>
    public static readonly IntKey FreeMode = new("FreeMode");
    /// <summary>The character last taken into a level, 0 to 2, so Continue can take it again.</summary>
    public static readonly IntKey Character = new("Character");
    /// <summary><see cref="Unlocked"/> once free mode may be played; any other text, or none, keeps it locked.</summary>
    public static readonly TextKey FreeModeLock = new("FreeModeLock");
    public const string Unlocked = "unlocked";
    /// <summary>The player's coins.</summary>
    public static readonly IntKey TotalScore = new("TotalScore");
    public static readonly TextKey PlayerName = new("PlayerName");
    /// <summary>The name a player has until they type one.</summary>
    public const string DefaultName = "Tiger";
    /// <summary>1 once the player confirmed a typed name.</summary>
    public static readonly IntKey NameAdded = new("NameAdded");
    /// <summary>1 mutes the background music.</summary>
    public static readonly IntKey Music = new("music");
    /// <summary>1 once the privacy notice was accepted.</summary>
    public static readonly IntKey PrivacyPolicy = new("PrivacyPolicy");
    /// <summary>Tested for presence only: the tutorial panel hides itself once it exists.</summary>
    public static readonly IntKey MyTutorial = new("MyTutorial");
    /// <summary>The guided HUD tour runs only while this reads "true".</summary>
    public static readonly TextKey TutorialAccess = new("tutorialAccess");
    /// <summary>1 once the tutorial's skip control was used; the quest info box opens only then.</summary>
    public static readonly IntKey TutorialSkipped = new("T");
    /// <summary>The gameplay scene's name, written before each trip through the loading scene.</summary>
    public static readonly TextKey Scene = new("Scene");
    public static readonly IntKey Stars = new("stars");
    /// <summary>Daily rewards claimed in the current seven-day cycle.</summary>
    public static readonly IntKey Days = new("Days");

    // When the next daily reward falls due, in local time; the presence of Year says one is stored.
    public static readonly IntKey Year = new("year");
    public static readonly IntKey Month = new("month");
    public static readonly IntKey Day = new("day");
    public static readonly IntKey Hour = new("hour");
    public static readonly IntKey Minute = new("minute");
    public static readonly IntKey Second = new("second");
}
