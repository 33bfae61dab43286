using Platform;

namespace Tennis;

// The support server and the social-network cloud: sending the save to support, fetching the save support prepared,
// and the social network's save, restore and autosave steps forced past their usual conditions.
public sealed partial class IsDebugBuild
{
    /// <summary>Uploads the save to the support server; the reply is only checked and logged.</summary>
    public void SendSave()
    {
        if (m_Allowed)
            SendSaveToQuenaro.Instance.UploadSave(SetStateAfterCallback);
    }

    /// <summary>
    /// Downloads the save support prepared for this device, with the address an earlier press asked for (the first
    /// press only logs that none is known), and asks for the address again for the next press.
    /// </summary>
    public void DownloadFromServer()
    {
        if (!m_Allowed)
            return;
        // the download reads the address before the new question forgets it
        GetSaveFromQuenaro.Instance.DownloadSaveFile(SetStateAfterCallback);
        GetSaveFromQuenaro.Instance.GetURLForBootThenCall(() => PlatformLog.Info("IsDebugBuild> Prepared save address asked"));
    }

    /// <summary>The reply check of the support uploads and downloads: only logs what went wrong.</summary>
    public static void SetStateAfterCallback(WebRequest? request, bool success, string? content)
    {
        try
        {
            if (request is null || request.isNetworkError || request.isHttpError)
                PlatformLog.Error("No connection");
            else if (!success)
                PlatformLog.Error("Problem");
        }
        catch (Exception e)
        {
            PlatformLog.Error("Problem");
            PlatformLog.Exception(e);
        }
    }

    public void OnFacebookSave()
    {
        if (m_Allowed)
            FacebookCloudManager.Instance?.RequestManualSaveToCloud(true);
    }

    public void OnFacebookLoad()
    {
        if (m_Allowed)
            FacebookCloudManager.Instance?.RequestRestoreSaveFromCloudConfirmPopup(true);
    }

    /// <summary>The social network's autosave popup is not part of this game: the control only says so.</summary>
    public void OnFacebookAutoSave()
    {
        if (m_Allowed)
            PlatformLog.Warning("IsDebugBuild> This game has no autosave popup to show");
    }

    public void OnFacebookFirstLogin()
    {
        if (m_Allowed)
            FacebookCloudManager.Instance?.AutoRestoreReadData(true);
    }

    public void ForceCloudAutosave()
    {
        if (m_Allowed)
            FacebookCloudManager.Instance?.AutoSaveConflictPopup();
    }

    public void ResetCloudAutosave()
    {
        if (m_Allowed)
            FacebookCloudManager.Instance?.ResetUploadCooldown();
    }

    /// <summary>Clears the saved social-feed posts and saves.</summary>
    public void EmptyZazededHistory()
    {
        if (!m_Allowed)
            return;
        _GameConfiguration.LiveOpsUpdateManager.EmptyZazededHistory();
        Game.SaveGameState();
    }
}
