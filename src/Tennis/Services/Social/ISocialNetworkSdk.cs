using Platform;

namespace Tennis;

/// <summary>One answer of the social network: an error, a cancellation, or a raw JSON text (and a picture for picture paths).</summary>
public sealed class SocialResult
{
    /// <summary>The network's error text; null or empty when none.</summary>
    public string? Error { get; init; }
    public bool Cancelled { get; init; }
    public string RawResult { get; init; } = "";
    /// <summary>The picture of a picture path; null for every other answer.</summary>
    public Texture2D? Texture { get; init; }
    /// <summary>The recipients an app request reached.</summary>
    public IReadOnlyList<string> To { get; init; } = [];

    public static SocialResult Failed(string error) => new() { Error = error };
    public static SocialResult Cancel() => new() { Cancelled = true };
    public static SocialResult Ok(string raw, Texture2D? texture = null, IReadOnlyList<string>? to = null) => new() { RawResult = raw, Texture = texture, To = to ?? [] };
}

/// <summary>The form of a graph post: its text fields and its files (a picture, by field name, with its file name).</summary>
public sealed class SocialForm
{
    public IReadOnlyDictionary<string, string> fields { get; init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, (string fileName, byte[] bytes)> files { get; init; } = new Dictionary<string, (string, byte[])>();
}

public enum SocialHttpMethod
{
    GET = 0,
    POST = 1,
}

/// <summary>
/// The social network's SDK as the game uses it: start, login with read permissions, token refresh, graph requests
/// by path (posts with a form), the app-request dialog, the feed share and logout. Every answer arrives later, on the main thread.
/// </summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>The network is reached over the internet; a network on the device answers without it.</summary>
    bool NeedsInternet { get; }
    /// <summary>Starts the SDK; <paramref name="onHideGame"/> hears false while the SDK covers the game and true when it is shown again.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);
    void ActivateApp();
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback);
    /// <summary>Asks for permissions to post in the player's name; a signed-out player signs in first.</summary>
    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback);
    /// <summary>Answers with the new token's expiry date as raw text.</summary>
    void RefreshCurrentAccessToken(Action<SocialResult> callback);
    void LogOut();
    void Api(string path, SocialHttpMethod method, Action<SocialResult> callback, SocialForm? form = null);
    void AppRequest(string message, IReadOnlyList<string>? to, string? data, string title, int? maxRecipients, Action<SocialResult> callback);
    void FeedShare(string toId, string link, string linkName, string linkCaption, string linkDescription, string picture, string mediaSource, Action<SocialResult> callback);
}
