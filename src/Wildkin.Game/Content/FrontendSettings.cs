namespace Wildkin.Game.Content;

/// <summary>The front end's addresses, as the publisher sets them.</summary>
public static class FrontendSettings
{
    /// <summary>The listing's web page: the store's web address, its listing path, and the listing id.</summary>
    public const string StorePage = "https://store.wildkin.org/store/apps/details?id=" + ids.PACKAGE_NAME;

    public const string MailTo = "hello@wildkin.org";
    public const string MailSubject = "Wildkin feedback";
    public const string MailBody = "Hello Wildkin team,\n\n";

    /// <summary>Coins of the timed reward and the minutes between two of its claims.</summary>
    public const int TimedRewardCoins = 50;
    public const int TimedRewardMinutes = 30;
}
