using System.Net;

namespace Tennis;

/// <summary>
/// Which addresses the game talks to: HTTPS only, or plain HTTP to this machine (tests and local servers).
/// Addresses that a server reply names are held to the same rule before anything is sent to them.
/// </summary>
public static class ServerAddress
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return true;
        return uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri);
    }

    /// <summary>
    /// Whether an address that a server reply names (a cloud copy, a prepared save) may be contacted: it passes
    /// <see cref="IsAllowed"/> and its scheme, host and port are those of one of our configured endpoints, so a
    /// reply can never send the game (and the player's id and password) anywhere else.
    /// </summary>
    public static bool IsReplyAddressAllowed(string? url, IEnumerable<string> endpoints)
    {
        if (!IsAllowed(url))
            return false;
        var target = new Uri(url!);
        foreach (string endpoint in endpoints)
        {
            if (!IsAllowed(endpoint))
                continue;
            var known = new Uri(endpoint);
            if (known.Scheme == target.Scheme && known.Port == target.Port
                && string.Equals(known.IdnHost, target.IdnHost, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a redirect from <paramref name="from"/> may be followed to <paramref name="to"/> (which passes
    /// <see cref="IsAllowed"/>): it stays on the host it came from, or goes to one of the addresses of the settings,
    /// so a form is never replayed to a host the game does not know.
    /// </summary>
    public static bool IsRedirectAllowed(Uri from, Uri to)
        => string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase)
        || IsReplyAddressAllowed(to.AbsoluteUri, ServerSettings.current.addresses);

    private static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback)
            return true;
        return IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? address) && IPAddress.IsLoopback(address);
    }
}
