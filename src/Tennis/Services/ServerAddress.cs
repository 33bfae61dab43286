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

    private static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback)
            return true;
        return IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? address) && IPAddress.IsLoopback(address);
    }
}
