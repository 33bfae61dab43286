namespace Platform;

/// <summary>
/// Opening a web address, a store page or a mail link with the operating system. The desktop build opens
/// nothing outside the game: it logs what kind of link was asked for (never its text, which may carry the
/// player's data) and keeps the last one, which tests read.
/// </summary>
public static class SystemLinks
{
    private static Action<string>? s_Opener;

    /// <summary>The last link asked for in this run, or null.</summary>
    public static string? lastOpened { get; private set; }

    /// <summary>Replaces how links open (null: the desktop behaviour).</summary>
    public static void SetOpener(Action<string>? opener) => s_Opener = opener;

    public static void Open(string url)
    {
        lastOpened = url;
        if (s_Opener is not null)
        {
            s_Opener(url);
            return;
        }
        string kind = Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ? uri.Scheme : "unknown";
        PlatformLog.Info($"SystemLinks> A {kind} link was asked for ({url.Length} characters); the desktop build opens no outside application.");
    }
}
