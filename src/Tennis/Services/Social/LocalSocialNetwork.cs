using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace Tennis;

/// <summary>What the sign-in window asks the player: the permissions, and the answer to give.</summary>
public sealed class SocialLoginConsent(IReadOnlyList<string> permissions, Action<bool, bool> answer)
{
    public IReadOnlyList<string> permissions { get; } = permissions;
    private bool m_Answered;

    /// <summary>Answers once: signed in or not, and whether the friends permission was declined.</summary>
    public void Answer(bool accepted, bool friendsDeclined)
    {
        if (m_Answered)
            return;
        m_Answered = true;
        answer(accepted, friendsDeclined);
    }
}

/// <summary>
/// The desktop's social network: one local account and its friends, read from a JSON file of the assets. Signing in
/// goes through the game's own sign-in window (<see cref="consentWindow"/>), which can decline the friends
/// permission; graph reads are answered from the account, posts are recorded by kind only. Nothing leaves the
/// device. The session lasts for the run; its token never appears in a log.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetworkSdk
{
    public const string AccountAsset = "social/local-network.json";
    public const string FriendsPermission = "user_friends";
    public const string ProfilePermission = "public_profile";
    private const int PictureSize = 128;

    private readonly JsonObject m_Account;
    private readonly HashSet<string> m_Declined = [];
    private readonly HashSet<string> m_LikedPages = [];
    private string? m_AccessToken;
    private int m_NextPostId = 1;
    private readonly List<string> m_PostedKinds = [];

    /// <summary>Shows the sign-in window; the window answers the consent. Without one, a sign-in is cancelled.</summary>
    public Action<SocialLoginConsent>? consentWindow { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => m_AccessToken is not null;
    public bool NeedsInternet => false;

    /// <summary>The account read from <paramref name="json"/>; a text that is not a JSON object gives an account without friends.</summary>
    public LocalSocialNetwork(string json)
    {
        JsonObject? account = null;
        try
        {
            account = JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException e)
        {
            PlatformLog.Warning("LocalSocialNetwork> The local account does not read as JSON: " + e.Message);
        }
        m_Account = account ?? [];
        foreach (JsonNode? page in m_Account["likes"] as JsonArray ?? [])
        {
            if (page?.GetValueKind() == JsonValueKind.String)
                m_LikedPages.Add(page.GetValue<string>());
        }
    }

    /// <summary>The account of the assets' file; missing or unreadable, an empty account.</summary>
    public static LocalSocialNetwork FromAssets()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", AccountAsset);
        string json = "{}";
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning("LocalSocialNetwork> No local account (" + e.Message + ")");
        }
        return new LocalSocialNetwork(json);
    }

    public void Init(Action onInitComplete, Action<bool> onHideGame) => Later(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void ActivateApp() => PlatformLog.Info("LocalSocialNetwork> App activated");

    /// <summary>Signed in, the account grants posting at once; signed out, the sign-in window asks first.</summary>
    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        if (IsLoggedIn)
            Later(() => callback(SocialResult.Ok(new JsonObject { ["granted_permissions"] = string.Join(",", permissions) }.ToJsonString())));
        else
            LogInWithReadPermissions(permissions, callback);
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        if (consentWindow is not { } window)
        {
            PlatformLog.Info("LocalSocialNetwork> No sign-in window: the sign-in is cancelled");
            Later(() => callback(SocialResult.Cancel()));
            return;
        }
        window(new SocialLoginConsent(permissions, (accepted, friendsDeclined) => Later(() =>
        {
            if (!accepted)
            {
                callback(SocialResult.Cancel());
                return;
            }
            m_Declined.Clear();
            if (friendsDeclined)
                m_Declined.Add(FriendsPermission);
            m_AccessToken = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
            callback(SocialResult.Ok(new JsonObject { ["access_token"] = m_AccessToken, ["granted_permissions"] = string.Join(",", permissions) }.ToJsonString()));
        })));
    }

    public void RefreshCurrentAccessToken(Action<SocialResult> callback) => Later(() =>
    {
        if (!IsLoggedIn)
        {
            callback(SocialResult.Failed("Not logged in"));
            return;
        }
        m_AccessToken = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        callback(SocialResult.Ok(SystemClock.UtcNow.AddDays(60).ToString("O")));
    });

    public void LogOut() => m_AccessToken = null;

    /// <summary>Marks the page liked, as a visit of the page by the player does.</summary>
    public void LikePage(string pageId) => m_LikedPages.Add(pageId);

    /// <summary>The kinds of the posts made in this run (the graph path's last part: "photos", ...), oldest first.</summary>
    public IReadOnlyList<string> postedKinds => m_PostedKinds;

    public void Api(string path, SocialHttpMethod method, Action<SocialResult> callback, SocialForm? form = null)
    {
        SocialResult result = Answer(path, method, form);
        Later(() => callback(result));
    }

    private SocialResult Answer(string path, SocialHttpMethod method, SocialForm? form)
    {
        if (!IsLoggedIn)
            return SocialResult.Failed("An active access token must be used");
        // an absolute address is answered like its path on the graph host
        string local = Uri.TryCreate(path, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps ? uri.PathAndQuery : path;
        string[] parts = local.Split('?', 2);
        string[] segments = parts[0].Trim('/').Split('/');
        if (method == SocialHttpMethod.POST)
        {
            // a photo needs its picture; only the post's kind is kept
            if (segments[^1] == "photos" && form?.files.GetValueOrDefault("image").bytes is not { Length: > 0 })
                return SocialResult.Failed("A photo needs an image");
            m_PostedKinds.Add(segments[^1]);
            PlatformLog.Info("LocalSocialNetwork> A post to " + segments[^1] + " was recorded");
            return SocialResult.Ok(new JsonObject { ["id"] = (m_NextPostId++).ToString(System.Globalization.CultureInfo.InvariantCulture) }.ToJsonString());
        }
        JsonObject me = m_Account["me"] as JsonObject ?? [];
        return segments switch
        {
            ["me"] => SocialResult.Ok(new JsonObject { ["name"] = Text(me, "name"), ["id"] = Text(me, "id") }.ToJsonString()),
            ["me", "permissions"] => SocialResult.Ok(Permissions()),
            ["me", "picture"] => Picture(me),
            ["me", "friends"] => SocialResult.Ok(Data(m_Declined.Contains(FriendsPermission) ? [] : Friends().Select(f => new JsonObject { ["id"] = Text(f, "id"), ["name"] = Text(f, "name") }))),
            ["me", "likes", string page] => SocialResult.Ok(Data(m_LikedPages.Contains(page) ? [new JsonObject { ["id"] = page }] : [])),
            ["me", "apprequests"] => SocialResult.Ok(Data((m_Account["apprequests"] as JsonArray ?? []).OfType<JsonObject>().Select(r => new JsonObject { ["id"] = Text(r, "id") }))),
            [string id, "picture"] when Friends().FirstOrDefault(f => Text(f, "id") == id) is { } friend => Picture(friend),
            [string id] when parts.Length == 2 && parts[1] == "method=delete" => SocialResult.Ok("{\"success\":true}"),
            _ => SocialResult.Failed("Unknown path"),
        };
    }

    public void AppRequest(string message, IReadOnlyList<string>? to, string? data, string title, int? maxRecipients, Action<SocialResult> callback)
    {
        // the dialog of an invitation picks every friend; a request to named friends reaches those the account knows
        HashSet<string> known = Friends().Select(f => Text(f, "id")).ToHashSet();
        List<string> reached = to is null || to.Count == 0 ? [.. known] : [.. to.Where(known.Contains)];
        SocialResult result = !IsLoggedIn ? SocialResult.Failed("Not logged in")
            : reached.Count == 0 ? SocialResult.Cancel()
            : SocialResult.Ok(new JsonObject { ["request"] = "1", ["to"] = string.Join(",", reached) }.ToJsonString(), to: reached);
        PlatformLog.Info("LocalSocialNetwork> An app request reached " + reached.Count + " friend(s)");
        Later(() => callback(result));
    }

    public void FeedShare(string toId, string link, string linkName, string linkCaption, string linkDescription, string picture, string mediaSource, Action<SocialResult> callback)
    {
        SocialResult result = IsLoggedIn ? SocialResult.Ok("{\"postId\":\"" + m_NextPostId++ + "\"}") : SocialResult.Failed("Not logged in");
        PlatformLog.Info("LocalSocialNetwork> A feed share was recorded");
        Later(() => callback(result));
    }

    private string Permissions()
    {
        var list = new JsonArray();
        foreach (string permission in new[] { ProfilePermission, FriendsPermission })
            list.Add(new JsonObject { ["permission"] = permission, ["status"] = m_Declined.Contains(permission) ? "declined" : "granted" });
        return new JsonObject { ["data"] = list }.ToJsonString();
    }

    private IEnumerable<JsonObject> Friends() => (m_Account["friends"] as JsonArray ?? []).OfType<JsonObject>();

    private static string Data(IEnumerable<JsonObject> items)
    {
        var list = new JsonArray();
        foreach (JsonObject item in items)
            list.Add(item);
        return new JsonObject { ["data"] = list }.ToJsonString();
    }

    private static SocialResult Picture(JsonNode? person)
    {
        string art = Text(person, "picture");
        Texture2D? texture = art.Length > 0 ? ArtCache.shared.Texture(art, PictureSize, PictureSize) : null;
        return texture is null ? SocialResult.Failed("No picture") : SocialResult.Ok("{}", texture);
    }

    private static string Text(JsonNode? node, string key)
        => node is JsonObject map && map[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";

    // answers come on a later frame, as the network's would
    private static void Later(Action action)
    {
        Action? once = null;
        once = () =>
        {
            Engine.Unhook(FrameStage.Input, once!);
            action();
        };
        Engine.Hook(FrameStage.Input, once);
    }
}
