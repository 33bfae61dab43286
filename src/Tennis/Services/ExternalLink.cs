using System.Diagnostics;
using Platform;

namespace Tennis;

/// <summary>Opens a configured web address (store page, privacy page) in the system's browser.</summary>
public static class ExternalLink
{
    /// <summary>What opens a checked address; the desktop hands it to the desktop's opener as its only argument.</summary>
    public static Action<string> opener { get; set; } = OpenWithDesktop;

    /// <summary>Opens an absolute http or https address; anything else is refused and logged. False when refused.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            PlatformLog.Warning("ExternalLink> refused to open \"" + address + "\": only http and https addresses open");
            return false;
        }
        opener(uri.AbsoluteUri);
        return true;
    }

    private static void OpenWithDesktop(string address)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            PlatformLog.Warning("ExternalLink> could not open " + address + ": " + e.Message);
        }
    }
}
