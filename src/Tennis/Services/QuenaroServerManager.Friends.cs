using System.Globalization;
using System.Text.Json;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The friends tables of the tennis club, filled from the server's friend entries.
public sealed partial class QuenaroServerManager
{
    /// <summary>Called when one friend's data has arrived.</summary>
    public delegate void UpdateFriendCallback();

    private readonly Dictionary<string, FriendInfoBase> m_FriendsInfosBase = [];
    private readonly Dictionary<string, PlayerProfile> m_FriendsInfosAdditional = [];
    private readonly Dictionary<string, UpdateFriendCallback> m_UpdateFriendCallbacks = [];

    public IReadOnlyDictionary<string, FriendInfoBase> FriendsInfosBase => m_FriendsInfosBase;
    public IReadOnlyDictionary<string, PlayerProfile> FriendsInfosAdditional => m_FriendsInfosAdditional;

    /// <summary>
    /// Syncs every friend's data. Once the table holds friends, a new sync waits for the club's refresh cooldown;
    /// both tables are emptied first and filled from the reply.
    /// </summary>
    public void SendGetAllFriendsData(bool connectionLost)
    {
        GameState.SocialInfo? social = Game.isAvailable ? Game.currentGameState?.socialInfo : null;
        if (social is null)
            return;
        if (m_FriendsInfosBase.Count > 0)
        {
            int cooldown = PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_CLUB_REFRESH_COOLDOWN);
            DateTime now = SystemClock.UtcNow;
            if ((now - PersistentData.LastRefreshClubDate).TotalSeconds <= cooldown)
                return;
            PersistentData.LastRefreshClubDate = now;
        }
        ClearFriends();
        List<string> friends = FacebookManager.Instance.AllFacebookFriendsIds;
        PostRequest(m_ToUseQuenaroServerUrl,
            [new("code", "sync_friends_data"), new("quenaro_id", social.quenaroId), new("friends_fb_ids", JsonSerializer.Serialize(friends))],
            OnAllFriendsData, connectionLost);
    }

    /// <summary>Syncs one friend's data and calls <paramref name="callback"/> when his entry arrives.</summary>
    public void SendUpdateFriendData(string facebookId, UpdateFriendCallback callback)
    {
        GameState.SocialInfo? social = Game.isAvailable ? Game.currentGameState?.socialInfo : null;
        if (social is null)
            return;
        m_UpdateFriendCallbacks[facebookId] = callback;
        PostRequest(m_ToUseQuenaroServerUrl,
            [new("code", "sync_friends_data"), new("quenaro_id", social.quenaroId), new("friends_fb_ids", JsonSerializer.Serialize(new[] { facebookId }))],
            OnOneFriendData, true);
    }

    /// <summary>Debug: fills both tables with sample data for every friend of the social network, a spread of levels, ranks and gifts.</summary>
    public void CreateSampleTestFriends()
    {
        ClearFriends();
        List<string> friends = FacebookManager.Instance.AllFacebookFriendsIds;
        for (int i = 0; i < friends.Count; i++)
        {
            string text(int value) => value.ToString(CultureInfo.InvariantCulture);
            UpdateFriendData(new Dictionary<string, object?>
            {
                ["fb_id"] = friends[i], ["name"] = SamplePlayerName(i),
                ["xp"] = text(i % 3 == 2 ? 2 : 6 + 3 * i), ["rank"] = text(40 + 85 * i), ["tennis_level"] = text(5200 - 310 * i),
                ["gift_index"] = text(i % 2 == 0 ? 3 : 0), ["age"] = text(19 + i), ["country_id"] = s_SampleCountries[i % s_SampleCountries.Length],
            });
        }
    }

    private static readonly string[] s_SampleNames = ["Julien Lamarre", "Kwame Osei", "Marta Ferro", "Tobias Brandt", "Lucía Vidal", "Haruto Sato", "Niamh Quinn", "Erik Rask"];

    /// <summary>The full name of the sample friend at an index, as the social network knows him.</summary>
    public static string SampleFriendName(int index) => s_SampleNames[index % s_SampleNames.Length];

    // in the game he goes by his player's name: the initial and the last name
    private static string SamplePlayerName(int index)
    {
        string full = SampleFriendName(index);
        int space = full.IndexOf(' ', StringComparison.Ordinal);
        return full[0] + ". " + full[(space + 1)..];
    }
    private static readonly string[] s_SampleCountries = ["FRA", "ESP", "USA", "GBR", "ITA", "AUS", "DEU", "JPN"];

    private void ClearFriends()
    {
        m_FriendsInfosBase.Clear();
        m_FriendsInfosAdditional.Clear();
    }

    private void OnAllFriendsData(WebRequest? request, bool success, string? content)
    {
        ClearFriends();
        if (success && request is not null)
        {
            foreach (Dictionary<string, object?> entry in FriendEntries(request.text))
                UpdateFriendData(entry);
        }
    }

    private void OnOneFriendData(WebRequest? request, bool success, string? content)
    {
        if (!success || request is null)
            return;
        foreach (Dictionary<string, object?> entry in FriendEntries(request.text))
        {
            UpdateFriendData(entry);
            if (entry.GetValueOrDefault("fb_id") is string id && m_UpdateFriendCallbacks.TryGetValue(id, out UpdateFriendCallback? callback))
                callback();
        }
    }

    // the reply's "content" must be a list; its objects are the entries
    private static IEnumerable<Dictionary<string, object?>> FriendEntries(string reply)
    {
        object? parsed;
        try
        {
            parsed = JsonValues.Parse(reply);
        }
        catch (JsonException e)
        {
            PlatformLog.Warning("QuenaroServerManager> The friends' reply is not JSON: " + e.Message);
            yield break;
        }
        if (parsed is not Dictionary<string, object?> map || map.GetValueOrDefault("content") is not List<object?> list)
            yield break;
        foreach (object? item in list)
        {
            if (item is Dictionary<string, object?> entry)
                yield return entry;
        }
    }

    /// <summary>Stores one friend entry in both tables, replacing an earlier one; an entry that does not parse is ignored.</summary>
    public void UpdateFriendData(Dictionary<string, object?> entry)
    {
        try
        {
            PlayerProfile? profile = GetPlayerProfileFromRequest(entry);
            FriendInfoBase? friend = profile is null ? null : GetFriendInfoBaseFromRequest(entry);
            if (profile is null || friend is null)
                return;
            friend.InitializeClubAction();
            m_FriendsInfosBase[friend.FacebookId] = friend;
            m_FriendsInfosAdditional[friend.FacebookId] = profile;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or JsonException or ArgumentException)
        {
            PlatformLog.Warning("QuenaroServerManager> UpdateFriendData An Error Occured while updating friend data, abording");
        }
    }

    /// <summary>
    /// A playable profile from an entry's "age", "xp" and "rank" (each a text holding a whole number),
    /// "country_id" and "personalization"; null when a number does not parse.
    /// </summary>
    public static PlayerProfile? GetPlayerProfileFromRequest(Dictionary<string, object?> entry)
    {
        if (IntOf(entry, "age") is not { } age || IntOf(entry, "xp") is not { } xp || IntOf(entry, "rank") is not { } rank)
            return null;
        var profile = new PlayerProfile { id = new PlayerProfileId { id = Guid.NewGuid().ToString("N"), type = ProfileType.PLAYABLE } };
        profile.personal.age = age;
        profile.currency.experienceLevel = xp;
        profile.gameplay.rank = rank;
        profile.personal.countryCode = entry.GetValueOrDefault("country_id") as string ?? "";
        if (entry.GetValueOrDefault("personalization") is string personalization)
        {
            if (JsonValues.Parse(personalization) is not List<object?> parts)
                return null;
            foreach (object? part in parts)
                profile.personal.bodyPartsIds.Add(part as string ?? "");
        }
        return profile;
    }

    /// <summary>A friend record from an entry's "fb_id", "name", "xp", "tennis_level", "gift_index" and "rank"; null when a number does not parse.</summary>
    public static FriendInfoBase? GetFriendInfoBaseFromRequest(Dictionary<string, object?> entry)
    {
        string id = entry.GetValueOrDefault("fb_id") as string ?? "";
        LogManager.DebugLog("GetInfo> fb_id " + id, "Facebook");
        PersistentData.CreateTennisClubFriendDataStructureIfNecessary(id);
        if (IntOf(entry, "xp") is not { } xp || IntOf(entry, "tennis_level") is not { } level
            || IntOf(entry, "gift_index") is not { } gift || IntOf(entry, "rank") is not { } rank)
            return null;
        return new FriendInfoBase
        {
            FacebookId = id,
            Name = entry.GetValueOrDefault("name") as string ?? "",
            XpLevel = xp,
            TennisLevel = TennisLevelOf(level),
            GiftIndex = gift,
            Rank = rank,
        };
    }

    /// <summary>The server's tennis level (the level times 100) with one decimal, halves rounded up.</summary>
    public static float TennisLevelOf(long serverLevel) => (float)(Math.Round(serverLevel / 10.0, MidpointRounding.AwayFromZero) / 10.0);

    // a number of an entry must be a text holding a whole number: a JSON number is refused like any bad text
    private static long? LongOf(Dictionary<string, object?> entry, string key)
    {
        if (!entry.TryGetValue(key, out object? value))
        {
            PlatformLog.Warning("GetInfo> Error Could not get key " + key);
            return null;
        }
        return value is string text && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed) ? parsed : null;
    }

    private static int? IntOf(Dictionary<string, object?> entry, string key)
        => LongOf(entry, key) is { } value && value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
}
