/*
 * Plays the social network for tests, answering before each method returns, so a test can assert
 * straight after the call. Requests through Api are looked up in answers by their whole path,
 * query included, and an entry replaced in mid-test takes effect on the next request. Read logins
 * and app requests answer from their own fields. LogOut, FeedShare, Init and ActivateApp leave no
 * entry in calls.
 */
using Platform;

namespace Tennis.Tests.Services.Social;

/// <summary>A social network that answers at once from a table of paths; every call is recorded.</summary>
internal sealed class ScriptedSocialNetwork : ISocialNetworkSdk
{
    public readonly Dictionary<string, Func<SocialResult>> answers = [];
    public readonly List<string> calls = [];
    public SocialResult loginAnswer = SocialResult.Ok("{\"access_token\":\"SECRET-TOKEN-123\"}");
    public SocialResult appRequestAnswer = SocialResult.Ok("{\"request\":\"1\"}", to: ["20"]);

    public bool IsInitialized { get; set; } = true;
    public bool IsLoggedIn { get; set; }
    public bool NeedsInternet { get; set; } = true;

    public void Init(Action onInitComplete, Action<bool> onHideGame) => onInitComplete();
    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        calls.Add("login " + string.Join(",", permissions));
        // Set before the callback runs, since the callback may ask whether the login took. An
        // error or a cancel leaves the player signed out, even if he was signed in before.
        IsLoggedIn = string.IsNullOrEmpty(loginAnswer.Error) && !loginAnswer.Cancelled;
        callback(loginAnswer);
    }

    public void RefreshCurrentAccessToken(Action<SocialResult> callback)
    {
        calls.Add("refresh");
        callback(SocialResult.Ok("2031-01-01"));
    }

    public void LogOut() => IsLoggedIn = false;

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        calls.Add("publish " + string.Join(",", permissions));
        callback(IsLoggedIn ? SocialResult.Ok("{}") : SocialResult.Cancel());
    }

    public void Api(string path, SocialHttpMethod method, Action<SocialResult> callback, SocialForm? form = null)
    {
        calls.Add(path);
        // A path without an entry fails with "no answer" instead of throwing, which lets a test
        // script only the replies it cares about.
        callback(answers.TryGetValue(path, out Func<SocialResult>? answer) ? answer() : SocialResult.Failed("no answer"));
    }

    public void AppRequest(string message, IReadOnlyList<string>? to, string? data, string title, int? maxRecipients, Action<SocialResult> callback)
    {
        calls.Add("apprequest " + string.Join(",", to ?? []));
        callback(appRequestAnswer);
    }

    public void FeedShare(string toId, string link, string linkName, string linkCaption, string linkDescription, string picture, string mediaSource, Action<SocialResult> callback)
        => callback(SocialResult.Ok("{}"));

    public static SocialResult Json(string json) => SocialResult.Ok(json);

    public static SocialResult Picture(int width, int height) => SocialResult.Ok("{}", new Texture2D(width, height));

    public void GrantAll()
    {
        answers["/me/permissions"] = () => Json("{\"data\":[{\"permission\":\"public_profile\",\"status\":\"granted\"},{\"permission\":\"user_friends\",\"status\":\"granted\"}]}");
        answers["/me?fields=name"] = () => Json("{\"name\":\"Alex\",\"id\":\"10\"}");
        // Larger than the 128 by 128 asked for, so a caller that cuts pictures has something to
        // cut. This key has no leading slash, unlike the other two.
        answers["me/picture?type=square&height=128&width=128"] = () => Picture(200, 150);
    }
}
