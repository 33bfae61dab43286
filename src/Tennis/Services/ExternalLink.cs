using Platform;

namespace Tennis;

/// <summary>Opens a configured web address (store page, privacy page) through the system's links, checked first.</summary>
public static class ExternalLink
{
    /// <summary>Opens an absolute http or https address; anything else is refused and logged. False when refused.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            PlatformLog.Warning("ExternalLink> refused to open \"" + address + "\": only http and https addresses open");
            return false;
        }
        SystemLinks.Open(uri.AbsoluteUri);
        return true;
    }
}
