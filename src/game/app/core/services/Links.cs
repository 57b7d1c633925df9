namespace Sunvarrow.App;

/// <summary>Web and mail links, handed to the system.</summary>
public sealed class Links(PlayerNotices notices)
{
    /// <summary>
    /// Hands a web or mail link to the system. When there is none, or it cannot be opened, the player is told
    /// instead.
    /// </summary>
    public void OpenLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            notices.Show("Common/link_not_set");
        else if (!Host.OpenUrl(url))
            notices.Show("Common/link_refused");
    }

    /// <summary>Opens the player's mail program on a new message.</summary>
    public void OpenMail(string address, string subject, string body) => OpenLink(string.IsNullOrWhiteSpace(address)
        ? null
        : $"mailto:{address}?subject={EscapeUrl(subject)}&body={EscapeUrl(body)}");

    /// <summary>
    /// Escapes a text for a link. Spaces become %20, never "+", which a mail program would leave standing in the
    /// subject and the body.
    /// </summary>
    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);
}
