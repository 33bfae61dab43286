using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A save that support prepared for this device: asking the support server for its address, downloading it
/// (kept as the "DownloadedSave" file until it is applied), testing it, putting it in place of the player's
/// save, and the badges that announce it to players of the segment.
/// </summary>
public sealed class GetSaveFromQuenaro
{
    public const string DownloadedSaveId = UserData.DOWNLOADED_SAVEGAME_LOCATION;
    public const string GetSaveSegment = "seg_game_save_available";
    public const string WorldMapNotificationKey = "PLAYER_NOTIF_APPLY_FIXED_SAVE";
    public const string SettingsNotificationKey = "PLAYER_NOTIF_APPLY_FIXED_SAVE_SETTINGS";
    public const string LastSegmentationKey = "PLAYER_GET_SAVE_SEGMENTATION";

    private static GetSaveFromQuenaro? s_Instance;

    private string m_URLToDownloadFile = "";
    private Action? m_ToCallAfterURL;
    /// <summary>Seconds between two address questions from the settings screen.</summary>
    public float m_CoolDownAskForSettingsURL = 30f;
    private float m_LastTimeAskedForSettingsURL = -1f;

    public static GetSaveFromQuenaro Instance => s_Instance ??= new GetSaveFromQuenaro();

    /// <summary>Forgets the run's state (a restart, in tests).</summary>
    public static void ResetForNewRun() => s_Instance = null;

    /// <summary>The player belongs to the segment for which a prepared save may be fetched; never cleared in a run.</summary>
    public bool CanPlayerSeeSettingsToGetSaveSegmentation { get; private set; }

    public bool WorldMapNotificationShouldAppear { get => Flag(WorldMapNotificationKey); set => SetFlag(WorldMapNotificationKey, value); }
    public bool SettingsNotificationShouldAppear { get => Flag(SettingsNotificationKey); set => SetFlag(SettingsNotificationKey, value); }
    public bool LastSegmentationGetSave { get => Flag(LastSegmentationKey); set => SetFlag(LastSegmentationKey, value); }

    public bool HasPlayerAFileToDownload() => m_URLToDownloadFile.Length > 0;

    /// <summary>Whether a downloaded save waits to be applied.</summary>
    public bool HasPlayerASaveToApply() => UserData.HasSavegameAt(DownloadedSaveId);

    /// <summary>A save file that loads, has a managed player and passes the backup check.</summary>
    public static bool IsFileValidGameState(string saveId) => SaveReplacement.ReadValid(saveId) is not null;

    /// <summary>Asks for the address of a prepared save, then runs <paramref name="then"/> whatever the answer.</summary>
    public void GetURLForBootThenCall(Action then)
    {
        m_URLToDownloadFile = "";
        m_ToCallAfterURL = then;
        QuenaroServerManager.Instance.GetSaveFileURL(GetFileURLCallback);
    }

    /// <summary>The same from the settings screen: only for the segment's players, and at most once every 30 seconds.</summary>
    public void GetURLForSettingsThenCall(Action then)
    {
        if (!CanPlayerSeeSettingsToGetSaveSegmentation)
            return;
        float now = Time.realtimeSinceStartup;
        if (m_LastTimeAskedForSettingsURL >= 0f && now - m_LastTimeAskedForSettingsURL <= m_CoolDownAskForSettingsURL)
            return;
        m_LastTimeAskedForSettingsURL = now;
        GetURLForBootThenCall(then);
    }

    private void GetFileURLCallback(WebRequest? request, bool success, string? content)
    {
        m_URLToDownloadFile = "";
        LogManager.DebugLog("GetFileURLCallback> RECEIVED: " + (BuildInfo.isDebug ? request?.text : "") + " / " + content, "Default");
        try
        {
            if (request is not null && !request.isNetworkError && !request.isHttpError)
            {
                if (!success)
                    PlatformLog.Warning("GetFileURLCallback> ERROR ");
                else if (JsonValues.Parse(request.text) is Dictionary<string, object?> reply && reply.GetValueOrDefault("code") as string == QuenaroServerManager.SuccessCode
                    && reply.GetValueOrDefault("content") is string address)
                    TakeAddress(address);
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("GetFileURLCallback> FAIL. Exception when retrieving & parsing server data. " + e.Message);
        }
        Action? then = m_ToCallAfterURL;
        m_ToCallAfterURL = null;
        if (then is null)
            PlatformLog.Warning("Warning : nothing to call after getting URL");
        else
            then();
    }

    // an address that is not one of our servers is refused: nothing would ever be posted to it
    private void TakeAddress(string address)
    {
        if (ServerAddress.IsReplyAddressAllowed(address, QuenaroServerManager.Instance.configuredEndpoints))
            m_URLToDownloadFile = address;
        else
            PlatformLog.Error("GetFileURLCallback> The prepared save's address is not one of the game's servers; it is ignored.");
    }

    /// <summary>
    /// Downloads the prepared save; a valid one is kept as "DownloadedSave" and support is told, an invalid one is
    /// dropped. <paramref name="errorHandler"/> then hears the outcome, for the screens.
    /// </summary>
    public void DownloadSaveFile(QuenaroServerManager.RequestCallback errorHandler)
    {
        if (!HasPlayerAFileToDownload())
        {
            PlatformLog.Error("critical : No URL !");
            return;
        }
        QuenaroServerManager.Instance.DownloadSaveFile(DownloadSaveFileCallback, errorHandler, m_URLToDownloadFile, QuenaroServerManager.DownloadSaveRequestCode.download_game_save);
    }

    private void DownloadSaveFileCallback(WebRequest? request, bool success, string? content)
    {
        LogManager.DebugLog("DownloadSaveFileCalback> RECEIVED: " + request?.bytes.Length + " bytes / " + content, "Default");
        if (request is null)
        {
            PlatformLog.Error("DownloadSaveFileCalback> FAIL. Exception when retrieving & parsing server data. " + content);
            return;
        }
        if (request.isNetworkError || request.isHttpError)
            return;
        if (!success)
        {
            PlatformLog.Warning("DownloadSaveFileCalback> ERROR ");
            return;
        }
        try
        {
            UserData.DeleteSavegameAt(DownloadedSaveId);
            // only a valid save is ever written: an invalid download leaves no file to apply
            if (SaveReplacement.Decode(request.bytes, out string why) is { } state && SaveReplacement.Write(DownloadedSaveId, state))
            {
                m_URLToDownloadFile = "";
                QuenaroServerManager.Instance.SendServerSaveIsDownloaded();
            }
            else
                PlatformLog.Warning("Can't parse file " + DownloadedSaveId + " " + why);
        }
        catch (Exception e)
        {
            PlatformLog.Error("DownloadSaveFileCalback> " + e.Message);
        }
    }

    /// <summary>
    /// Puts the downloaded save in place of the player's (the replaced one is kept aside) and tells support;
    /// false, with nothing changed, when there is none or it is not valid. The running game takes it at once.
    /// </summary>
    public bool ApplySave()
    {
        if (!HasPlayerASaveToApply())
            PlatformLog.Warning("No save to apply !");
        GameState? state = SaveReplacement.ReadValid(DownloadedSaveId);
        if (state is null || !SaveReplacement.ReplaceSave(state))
            return false;
        UserData.DeleteSavegameAt(DownloadedSaveId);
        try
        {
            QuenaroServerManager.Instance.SendServerSaveIsUsed();
        }
        catch (Exception e)
        {
            PlatformLog.Error("Exception while contacting Quenaro server SendServerSaveIsUsed >" + e.Message);
        }
        SaveReplacement.LoadReplacedSave();
        return true;
    }

    /// <summary>Raises both badges once each time the player enters the get-save segment, and lowers them when he leaves it.</summary>
    public void InitSegmentation()
    {
        if (Game.currentGameState?.segmentationData?.segmentId is { Length: > 0 } segment && segment.Contains(GetSaveSegment))
            CanPlayerSeeSettingsToGetSaveSegmentation = true;
        if (CanPlayerSeeSettingsToGetSaveSegmentation)
        {
            if (LastSegmentationGetSave)
                return;
            WorldMapNotificationShouldAppear = SettingsNotificationShouldAppear = LastSegmentationGetSave = true;
        }
        else
            WorldMapNotificationShouldAppear = SettingsNotificationShouldAppear = LastSegmentationGetSave = false;
    }

    private static bool Flag(string key)
    {
        if (!Preferences.HasKey(key))
            SetFlag(key, false);
        return Preferences.GetInt(key) == 1;
    }

    private static void SetFlag(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        Preferences.Save();
    }
}
