using System.Globalization;
using System.Text.Json;
using DataModel;
using Platform;

namespace Tennis;

// The server user of a Facebook player, its game data, the tennis-club gifts and the server time.
public sealed partial class QuenaroServerManager
{
    public const string ErrUserAlreadyExists = "ERR_USER_ALREADY_EXISTS";
    public const string ErrUserNotFound = "ERR_USER_NOT_FOUND";

    /// <summary>Milliseconds between two server-time requests.</summary>
    public int m_sendServerTimeRequestInterval = 30000;
    /// <summary>When the last server-time request went out; the client's construction counts as one.</summary>
    public DateTime m_lastServerTimeRequestSent;

    private string m_lastSource = "", m_lastSpecificId = "", m_lastEmail = "", m_lastName = "";

    /// <summary>Whether a server can tell the date: a time server or a live-operations server is set.</summary>
    public bool tellsTheTime => !string.IsNullOrEmpty(m_ServerTimeUrl) || !string.IsNullOrEmpty(m_ServerLiveOpsUpdateUrl);

    /// <summary>
    /// Asks the time server for the date that validates daily rewards, at most once per interval; nothing without a
    /// time server (the live-operations server tells the time only in its start-up reply).
    /// </summary>
    public void SendGetServerTimeRequest()
    {
        if (string.IsNullOrEmpty(m_ServerTimeUrl))
            return;
        try
        {
            DateTime now = SystemClock.UtcNow;
            if (Math.Round((now - m_lastServerTimeRequestSent).TotalMilliseconds) < m_sendServerTimeRequestInterval)
                return;
            PostRequest(m_ServerTimeUrl, [new("code", "get_server_time"), new("device_uuid", DeviceInfo.deviceUniqueIdentifier)], UpdateLastServerTime, false);
            m_lastServerTimeRequestSent = now;
        }
        catch (Exception e)
        {
            PlatformLog.Error("SendGetServerTimeRequest> FAIL. Exception when sending Post request. " + e.Message);
        }
    }

    // the time server answers the date in "content", whatever its code; no content at all is no answer (the game is
    // offline, or has no time server): nothing to read, the date known before stays
    private static void UpdateLastServerTime(WebRequest? request, bool success, string? content)
    {
        if (!string.IsNullOrEmpty(content))
            PersistentData.UpdateLastServerTime(content);
    }

    /// <summary>Creates the server user of a Facebook player.</summary>
    public void SendCreatQuenaroUser(string source, string facebookId, string email, string name)
    {
        if (RememberIdentity(source, facebookId, email, name) is not { } serverId)
            return;
        PostRequest(m_ToUseQuenaroServerUrl,
            [new("code", "create_user"), new("quenaro_id", serverId), new("fb_id", facebookId), new("fb_email", email), new("fb_name", name)],
            OnUserCreated, false);
    }

    /// <summary>Updates the server user of a Facebook player with his and the device's data.</summary>
    public void SendUpdateQuenaroUser(string source, string facebookId, string email, string name)
    {
        if (RememberIdentity(source, facebookId, email, name) is not { } serverId)
            return;
        var userData = new List<KeyValuePair<string, string?>> { new("fb_id", facebookId), new("fb_email", email), new("fb_name", name) };
        AppAnalytics.AddCommonUserData(userData, withFacebook: false);
        AppAnalytics.AddCommonGameData(userData);
        PostRequest(m_ToUseQuenaroServerUrl, [new("code", "update_data"), new("quenaro_id", serverId), new("user_data", JsonObject(userData))], OnUserUpdated, false);
    }

    /// <summary>Sends the managed player's game data for the friends' tennis club.</summary>
    public void SendQuenaroUserData()
    {
        if (GameDataJson(forCloud: false) is not { } gameData)
            return;
        PostRequest(m_ToUseQuenaroServerUrl,
            [new("code", "update_data"), new("quenaro_id", Game.currentGameState!.socialInfo!.quenaroId), new("game_data", gameData)], null, false);
    }

    /// <summary>Counts a gift for a friend of the tennis club.</summary>
    public void SendIncrementGift(string friendFacebookId)
    {
        if (GameDataJson(forCloud: false) is null)
            return;
        PostRequest(m_ToUseQuenaroServerUrl,
            [new("code", "incr_gift"), new("quenaro_id", Game.currentGameState!.socialInfo!.quenaroId), new("friend_fb_id", friendFacebookId)], null, true);
    }

    // keeps the identity for a later re-creation and writes the server id into the save; null without a game state
    private string? RememberIdentity(string source, string facebookId, string email, string name)
    {
        GameState.SocialInfo? social = Game.isAvailable ? Game.currentGameState?.socialInfo : null;
        if (social is null)
            return null;
        (m_lastSource, m_lastSpecificId, m_lastEmail, m_lastName) = (source, facebookId, email, name);
        social.quenaroId = source + "_" + facebookId;
        return social.quenaroId;
    }

    private void OnUserCreated(WebRequest? request, bool success, string? content)
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        if (social is not null && (success || content == ErrUserAlreadyExists))
        {
            social.quenaroUserCreated = true;
            if (success)
                Game.SaveGameState();
            SendQuenaroUserData();
        }
        CheckFacebookCloudOnce();
    }

    private void OnUserUpdated(WebRequest? request, bool success, string? content)
    {
        if (success)
            CheckFacebookCloudOnce();
        else if (content == ErrUserNotFound && m_lastSource.Length > 0 && m_lastSpecificId.Length > 0 && m_lastName.Length > 0)
            SendCreatQuenaroUser(m_lastSource, m_lastSpecificId, m_lastEmail, m_lastName);
    }

    private static void CheckFacebookCloudOnce()
    {
        if (!PersistentData.MustCheckFacebookCloud)
            return;
        PersistentData.MustCheckFacebookCloud = false;
        FacebookCloudManager.Instance?.AutoRestoreReadData(true);
    }

    /// <summary>
    /// The managed player's game data as a JSON object of texts; with <paramref name="forCloud"/> also the career,
    /// season, week and edition time. Null without the player, his game state, its social record and ranking, or
    /// while the server does not know the user.
    /// </summary>
    public static string? GameDataJson(bool forCloud)
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        PlayerProfile? player = state?.playerProfileDB?.player;
        if (state?.socialInfo is not { quenaroUserCreated: true } || player is null || state.ranking is null)
            return null;
        var data = new List<KeyValuePair<string, string?>>
        {
            new("name", PlayerHelpers.GetFullName(player.personal, false)),
            new("age", Decimal(player.personal.age)),
            new("xp", Decimal(player.currency.experienceLevel)),
            new("rank", Decimal(player.gameplay.rank)),
            new("tennis_level", Decimal((long)Math.Round(PlayerHelpers.GetTennisLevel() * 100.0, MidpointRounding.AwayFromZero))),
            new("country_id", player.personal.countryCode),
        };
        if (forCloud)
        {
            data.Add(new("career", Decimal(state.currentCareer)));
            data.Add(new("season", Decimal(state.currentSeason)));
            data.Add(new("week", Decimal(state.currentWeek)));
            data.Add(new("last_edition_ticks_local", Decimal(state.operationStatus.editionTimestamp)));
        }
        if (player.personal.bodyPartsIds.Count > 0)
            data.Add(new("personalization", JsonSerializer.Serialize(player.personal.bodyPartsIds)));
        return JsonObject(data);
    }

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pairs as one JSON object of texts, in their order.</summary>
    public static string JsonObject(IEnumerable<KeyValuePair<string, string?>> pairs)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach ((string key, string? value) in pairs)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
