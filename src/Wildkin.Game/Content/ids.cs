namespace Wildkin.Game.Content;

/// <summary>The game's published identity, as the store knows it.</summary>
public static class ids
{
    /// <summary>The application id of the game's store listing.</summary>
    public const string PACKAGE_NAME = "org.wildkin.game";
    /// <summary>The address that opens a listing in the store's own application, before the application id.</summary>
    public const string StoreLink = "market://details?id=";
}
