namespace Wildkin.Game.Frontend;

/// <summary>
/// The write-us message as a mail address. Subject and body are percent-encoded, so that a space,
/// an ampersand or a line break in them stays text and cannot add or cut off fields of the address.
/// </summary>
public static class WriteUsAddress
{
    public static string Build(string recipient, string subject, string body) =>
        "mailto:" + recipient + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
}
