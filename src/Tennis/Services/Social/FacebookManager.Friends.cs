using Platform;
using QuenaroEngine;

namespace Tennis;

// The player's friends who also play: their ids in reply order, names and pictures, their tiers once the server
// sent their game data, app requests to one friend, the invitation dialog and the requests the player received.
public sealed partial class FacebookManager
{
    /// <summary>The fake friends' picture: the feed's fan art.</summary>
    /// <summary>The fake friends' pictures: the avatar set past the player's own first one, one after the other.</summary>
    public static string FakeFriendPicture(int index) => "social/avatar-" + (2 + index % 7).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Absolute address of the network's graph for friends' pictures; a setting of the deployment.</summary>
    public string m_GraphHost = "https://graph.facebook.com";
    /// <summary>Picture requests tried per friend and run; a picture that never comes is not asked for again and again.</summary>
    public const int MaxPictureAttempts = 3;

    public readonly List<string> m_RequestIdList = [];
    /// <summary>The last friends request was answered; it succeeded; every friend of it has his picture stored.</summary>
    public bool m_ShowAllMyFriendsRequestDone, m_ShowAllMyFriendsRequestSuccess, m_DowndloadProfilPicture;
    public readonly List<string> m_AllFacebookFriendsIds = [];
    public readonly Dictionary<string, string> m_AllFacebookFriendsNames = [];
    public readonly Dictionary<string, Sprite> m_AllFacebookFriendsPictures = [];
    public int m_maxSizePictureProfile = 128;

    private readonly HashSet<string> m_PicturesInFlight = [];
    private readonly Dictionary<string, int> m_PictureAttempts = [];

    public bool ShowAllMyFriendsRequestDone => m_ShowAllMyFriendsRequestDone;
    public bool ShowAllMyFriendsRequestSuccess => m_ShowAllMyFriendsRequestSuccess;
    public bool DowndloadProfilPicture => m_DowndloadProfilPicture;
    public List<string> AllFacebookFriendsIds => m_AllFacebookFriendsIds;
    public Dictionary<string, string> AllFacebookFriendsNames => m_AllFacebookFriendsNames;
    public Dictionary<string, Sprite> AllFacebookFriendsPictures => m_AllFacebookFriendsPictures;

    /// <summary>Asks for the friends list (at most 400); pictures already stored are kept.</summary>
    public void SendShowAllMyFriends()
    {
        m_ShowAllMyFriendsRequestDone = false;
        m_ShowAllMyFriendsRequestSuccess = false;
        m_DowndloadProfilPicture = false;
        m_AllFacebookFriendsIds.Clear();
        m_AllFacebookFriendsNames.Clear();
        LogManager.DebugLog("ShowAllMyFriends Called", "Facebook");
        sdk.Api("/me/friends?limit=400", SocialHttpMethod.GET, CreateShowAllFriend);
    }

    private void CreateShowAllFriend(SocialResult? result)
    {
        m_AllFacebookFriendsIds.Clear();
        m_AllFacebookFriendsNames.Clear();
        m_ShowAllMyFriendsRequestSuccess = GetCallbackResult(result, "CreateShowAllFriend");
        if (m_ShowAllMyFriendsRequestSuccess)
        {
            Dictionary<string, object?>? reply = ParseObject(result!.RawResult);
            LogFacebookResultData(reply);
            foreach (object? item in reply?.GetValueOrDefault("data") as List<object?> ?? [])
            {
                var entry = item as Dictionary<string, object?>;
                string id = Util.GetInfo<string>("id", entry) ?? "";
                // an id that is not the network's could change the picture's address: the friend is left out
                if (!IsGraphId(id))
                    continue;
                if (m_AllFacebookFriendsNames.TryAdd(id, Util.GetInfo<string>("name", entry) ?? ""))
                    m_AllFacebookFriendsIds.Add(id);
                SendGetFriendPicture(id);
            }
            // judged on the whole list: a list read half-way through would count its first friends only
            m_DowndloadProfilPicture = m_AllFacebookFriendsIds.All(m_AllFacebookFriendsPictures.ContainsKey);
        }
        m_ShowAllMyFriendsRequestDone = true;
    }

    /// <summary>Asks for one friend's picture unless it is stored, already asked or given up on.</summary>
    public void SendGetFriendPicture(string facebookFriendId)
    {
        if (!m_AllFacebookFriendsPictures.ContainsKey(facebookFriendId) && IsGraphId(facebookFriendId)
            && !m_PicturesInFlight.Contains(facebookFriendId) && m_PictureAttempts.GetValueOrDefault(facebookFriendId) < MaxPictureAttempts)
        {
            m_PicturesInFlight.Add(facebookFriendId);
            m_PictureAttempts[facebookFriendId] = m_PictureAttempts.GetValueOrDefault(facebookFriendId) + 1;
            sdk.Api(m_GraphHost + "/" + facebookFriendId + "/picture?type=square&height=128&width=128", SocialHttpMethod.GET, result =>
            {
                m_PicturesInFlight.Remove(facebookFriendId);
                if (result?.Texture is not { } texture || m_AllFacebookFriendsPictures.ContainsKey(facebookFriendId))
                    return;
                (float width, float height) = CheckSizeOfProfilPictureFriend(texture.width, texture.height, m_maxSizePictureProfile);
                m_AllFacebookFriendsPictures[facebookFriendId] = Sprite.Create(texture, new Rect(0f, 0f, width, height), System.Numerics.Vector2.Zero);
            });
        }
    }

    public static (float width, float height) CheckSizeOfProfilPictureFriend(float width, float height, float maxSize) => (MathF.Min(width, maxSize), MathF.Min(height, maxSize));

    /// <summary>Gives every friend the server knows a tier by his place among them, best first.</summary>
    public void TagFacebookFriendTiers()
    {
        IReadOnlyDictionary<string, FriendInfoBase> known = QuenaroServerManager.Instance.FriendsInfosBase;
        m_AllFacebookFriendsIds.Sort(SocialTennisClubAppFlowView.FriendRankComparer);
        if (m_AllFacebookFriendsIds.Count == 0 || GameConfiguration.socialFriendsLimitationObject is not { } tiers)
            return;
        int position = 1;
        foreach (string id in m_AllFacebookFriendsIds)
        {
            if (!known.TryGetValue(id, out FriendInfoBase? friend))
                continue;
            tiers.FindDefinitionIndexPerFriendRank(position, out int tier);
            friend.TierIndex = tier;
            position++;
        }
    }

    /// <summary>An app request to exactly that friend, when ready; otherwise nothing (the callback is never called).</summary>
    public void SendAppRequest(string friendFacebookId, string textTitle, string textMessage, Action<SocialResult> appRequestCallback)
    {
        if (!IsFacebookReady())
            return;
        List<string> recipients = [friendFacebookId];
        LogManager.DebugLog("SEND APP REQUEST " + recipients.Count + " -> " + friendFacebookId, "Facebook");
        sdk.AppRequest(textMessage, recipients, "data", textTitle, recipients.Count, appRequestCallback);
    }

    /// <summary>The invitation dialog, whether or not the player is connected.</summary>
    public void SendAppInvites(Action<SocialResult> callback)
        => sdk.AppRequest("Come and play !", null, null, I18N.GetFormat("ID_FACEBOOK_FRIEND_REQUEST_TITLE") ?? "", null, callback);

    public void AppRequest()
    {
        if (sdk.IsLoggedIn)
            SendShowAllMyFriends();
        else
            SendFacebookLogin();
    }

    /// <summary>Collects the ids of the requests the player received; a failed read changes nothing.</summary>
    public void SendGetAppRequest() => sdk.Api("/me/apprequests", SocialHttpMethod.GET, result =>
    {
        if (!GetCallbackResult(result, "GetAppRequestCallback"))
            return;
        Dictionary<string, object?>? reply = ParseObject(result!.RawResult);
        LogFacebookResultData(reply);
        foreach (object? item in reply?.GetValueOrDefault("data") as List<object?> ?? [])
        {
            string id = (item as Dictionary<string, object?>)?.GetValueOrDefault("id") as string ?? "";
            if (IsGraphId(id) && !m_RequestIdList.Contains(id))
                m_RequestIdList.Add(id);
        }
    });

    public void DeleteRequests() => SendDeleteRequests();

    /// <summary>Deletes every collected request; a request deleted successfully is dropped from the list.</summary>
    public void SendDeleteRequests()
    {
        foreach (string id in m_RequestIdList.ToArray())
        {
            LogManager.DebugLog("DeleteRequests on " + id, "Facebook");
            sdk.Api("/" + id + "?method=delete", SocialHttpMethod.GET, result =>
            {
                if (GetCallbackResult(result, "DeleteCallback"))
                    m_RequestIdList.Remove(id);
            });
        }
    }

    /// <summary>Debug: replaces the friends by <paramref name="totalFakeFriend"/> fake ones.</summary>
    public void __DEBUG_InstantiateFriends(int totalFakeFriend)
    {
        m_AllFacebookFriendsIds.Clear();
        m_AllFacebookFriendsNames.Clear();
        m_AllFacebookFriendsPictures.Clear();
        int added = 0;
        // each fake friend wears a face of his own from the avatar set
        for (int i = 0; i < totalFakeFriend; i++)
        {
            string id = "fakeFriendID#" + i;
            m_AllFacebookFriendsIds.Add(id);
            m_AllFacebookFriendsNames[id] = "Mr Debug #" + i;
            if (ArtCache.shared.Sprite(FakeFriendPicture(i), m_maxSizePictureProfile, m_maxSizePictureProfile) is { } sprite)
                m_AllFacebookFriendsPictures[id] = sprite;
            added++;
        }
        LogManager.DebugLog("Generate " + added + " fake friends", "Facebook");
    }
}
