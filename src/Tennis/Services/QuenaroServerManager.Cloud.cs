using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The server's cloud copy of a Facebook player's save: its metadata, the upload and the restore.
public sealed partial class QuenaroServerManager
{
    public const string ErrMustWait = "ERR_MUST_WAIT";
    public const string ErrNoGameSaveFound = "ERR_NO_GAMESAVE_FOUND";

    public delegate void FacebookCloudReadMetaDataCallback(bool success, string? content, CloudInfoBase? info);
    public delegate void FacebookCloudSaveDataCallback(bool success, string? content);

    /// <summary>Seconds between two metadata reads.</summary>
    public int m_FacebookCloudReadMetadataCooldown = 5;
    /// <summary>When the last metadata read went out (Unix seconds); 0 = never.</summary>
    public double m_FacebookCloudLastTimeReadMetadata;

    private FacebookCloudReadMetaDataCallback? m_FacebookCloudReadMetaDataCallback;
    private FacebookCloudSaveDataCallback? m_FacebookCloudSaveDataCallback;

    /// <summary>
    /// Reads the metadata of the server's copy; false when nothing was sent. Within the cooldown the handler hears
    /// "ERR_MUST_WAIT" at once. One handler slot: a new read replaces the handler of one still pending.
    /// </summary>
    public bool GetFacebookCloudData(FacebookCloudReadMetaDataCallback handler)
    {
        GameState.SocialInfo? social = Game.isAvailable ? Game.currentGameState?.socialInfo : null;
        if (social is null)
            return false;
        m_FacebookCloudReadMetaDataCallback = handler;
        long now = Timestamp.Now;
        if (m_FacebookCloudLastTimeReadMetadata != 0 && m_FacebookCloudLastTimeReadMetadata > now - m_FacebookCloudReadMetadataCooldown)
        {
            PlatformLog.Warning("QuenaroServer> GetFacebookCloudData> Failed: Must wait");
            GetFacebookCloudDataCallback(null, false, ErrMustWait);
            return false;
        }
        m_FacebookCloudLastTimeReadMetadata = now;
        PostRequest(m_ToUseQuenaroServerUrl, [new("code", "get_cloud_save_data"), new("quenaro_id", social.quenaroId)], GetFacebookCloudDataCallback, false);
        return true;
    }

    private void GetFacebookCloudDataCallback(WebRequest? request, bool success, string? content)
    {
        FacebookCloudReadMetaDataCallback? handler = m_FacebookCloudReadMetaDataCallback;
        if (!success || request is null)
        {
            PlatformLog.Warning("GetFacebookCloudDataCallback> error content : " + content);
            handler?.Invoke(false, content, null);
            return;
        }
        if (GetResponseContent(request.text) is not { } map || map.GetValueOrDefault("save_data") is not Dictionary<string, object?> saveData
            || GetCloudInfoBaseFromRequest(saveData) is not { } info)
        {
            // a reply without a readable copy answers nothing: the caller's own time-out (the black filter) ends the wait
            PlatformLog.Warning("GetFacebookCloudDataCallback> The reply holds no readable copy");
            handler?.Invoke(false, "", null);
            return;
        }
        info.CloudPlayerProfile = GetPlayerProfileFromRequest(saveData);
        info.CloudFileUrl = map.GetValueOrDefault("url") as string ?? "";
        handler?.Invoke(true, "", info);
    }

    /// <summary>The copy's metadata from the reply's "save_data"; null when one of its seven numbers does not parse.</summary>
    public static CloudInfoBase? GetCloudInfoBaseFromRequest(Dictionary<string, object?> saveData)
    {
        string id = saveData.GetValueOrDefault("fb_id") as string ?? "";
        LogManager.DebugLog("GetInfo> fb_id " + id, "Facebook");
        if (IntOf(saveData, "xp") is not { } xp || IntOf(saveData, "tennis_level") is not { } level || IntOf(saveData, "rank") is not { } rank
            || IntOf(saveData, "career") is not { } career || IntOf(saveData, "season") is not { } season || IntOf(saveData, "week") is not { } week
            || LongOf(saveData, "last_edition_ticks_local") is not { } edition)
            return null;
        return new CloudInfoBase
        {
            FacebookId = id,
            Name = saveData.GetValueOrDefault("name") as string ?? "",
            XpLevel = xp,
            TennisLevel = TennisLevelOf(level),
            Rank = rank,
            Career = career,
            Season = season,
            Week = week,
            LastEditionDate = edition,
        };
    }

    /// <summary>Uploads the save file as last written with the player's data; one handler slot, as for the metadata.</summary>
    public void SendFacebookCloudData(FacebookCloudSaveDataCallback handler)
    {
        m_FacebookCloudSaveDataCallback = handler;
        UploadSaveFile(UserData.GetSavegamePath(BootGame.savegameId), (_, success, content) => m_FacebookCloudSaveDataCallback?.Invoke(success, content),
            UploadSaveRequestCode.upload_cloud_save, "cloud_file", CloudUploadFields);
    }

    private ServerForm CloudUploadFields()
    {
        string id = Game.currentGameState?.socialInfo?.quenaroId ?? "";
        var form = new ServerForm(this).AddIdentity(id).Add("user_data", JsonObject(ServerForm.UserParameters()));
        if (GameDataJson(forCloud: true) is { } gameData)
            form.Add("game_data", gameData);
        return form;
    }

    /// <summary>
    /// Downloads the copy at the address the metadata named and puts it in place of the save when it is a valid
    /// save; "ICLOUD_SAVE_RESTORED" then carries the result, exactly once per restore.
    /// </summary>
    public void DownloadAndRestoreCloudSaveData(string address)
        => DownloadSaveFile(DownloadAndRestoreCloudSaveDataCallback, null, address, DownloadSaveRequestCode.download_cloud_save);

    private void DownloadAndRestoreCloudSaveDataCallback(WebRequest? request, bool success, string? content)
    {
        PlatformLog.Info($"DownloadAndRestoreCloudSaveDataCallback> RECEIVED: netErr={request?.isNetworkError}, httpErr={request?.isHttpError} / {content}");
        bool restored = false;
        try
        {
            if (request is null || !success)
            {
                if (request is null)
                    PlatformLog.Error("DownloadAndRestoreCloudSaveDataCallback> The download failed");
                return;
            }
            if (SaveReplacement.Decode(request.bytes, out string why) is not { } state || !SaveReplacement.IsValid(state))
            {
                PlatformLog.Error("DownloadAndRestoreCloudSaveDataCallback> Could not load file " + QuenaroConstants.CloudFileName + ": not a valid save " + why);
                return;
            }
            if (!SaveReplacement.ReplaceSave(state))
                return;
            PlatformLog.Info("DownloadAndRestoreCloudSaveDataCallback> Restore complete, filestream written from mockup : " + request.bytes.Length);
            // the copy went up with its hashes cleared: the next load recomputes them instead of rejecting the currencies
            Preferences.SetInt(m_KeyIgnoreCurrencyHash, 1);
            Preferences.Save();
            restored = true;
            SaveReplacement.LoadReplacedSave();
        }
        catch (Exception e)
        {
            PlatformLog.Error("DownloadAndRestoreCloudSaveDataCallback> Exception " + e.Message);
        }
        finally
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, restored);
        }
    }
}
