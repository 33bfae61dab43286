using _GameConfiguration;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Saves, files and the cloud: copies, restores, a cut save for the start-up recovery, and the currency-hash reset.
public sealed partial class IsDebugBuild
{
    /// <summary>Share of a save's bytes that "Corrupt save" keeps.</summary>
    public const double CorruptKeptShare = 0.8;

    public void SaveToCloud()
    {
        if (!m_Allowed)
            return;
        BankManager.Instance.ApplySpecialCoach();
        GoogleCloudManager.Instance?.RequestManualSaveToCloud();
    }

    public void LoadCloudFile()
    {
        if (m_Allowed)
            GoogleCloudManager.Instance?.RequestRestoreSaveFromCloudConfirmPopup();
    }

    /// <summary>
    /// Restores the save from the games service's saved game. The platform has no picker: the game's own slot is
    /// read. The bytes must decode as a valid save; the file is then replaced atomically, the old one kept aside.
    /// </summary>
    public void DisplayFile()
    {
        if (!m_Allowed)
            return;
        LogManager.DebugLog("DisplayFile Called", "Default", true);
        try
        {
            ISavedGames games = LocalSavedGames.service;
            games.Open(QuenaroConstants.CloudFileName, (opened, slot) =>
            {
                LogManager.DebugLog("OnSavedGameSelected> status : " + (opened ? "Success" : "Failure"), "Default", true);
                if (!opened || slot is null)
                {
                    EndRestore(false);
                    return;
                }
                LogManager.DebugLog("LoadGameData Called ", "Default", true);
                games.Read(slot, (read, bytes) => OnSavedGameDataRead(read, bytes));
            });
        }
        catch (Exception e)
        {
            LogManager.DebugLog("DisplayFile exception : " + e, "Default", true);
        }
    }

    /// <summary>The read saved game: put in place of the save when it is one; false tells the cloud popups it failed.</summary>
    public static bool OnSavedGameDataRead(bool read, byte[]? bytes)
    {
        LogManager.DebugLog("OnSavedGameDataRead> status : " + (read ? "Success" : "Failure"), "Default", true);
        bool restored = false;
        try
        {
            if (!read)
                return false;
            if (SaveReplacement.Decode(bytes, out string why) is not { } state || !SaveReplacement.IsValid(state))
            {
                LogManager.DebugLog("TryRestore> Not a valid save: " + why, "Default", true);
                return false;
            }
            if (!SaveReplacement.ReplaceSave(state))
                return false;
            LogManager.DebugLog("OnSavedGameDataRead> Restore complete, filestream written from mockup : " + bytes!.Length, "Default", true);
            restored = true;
            SaveReplacement.LoadReplacedSave();
            return true;
        }
        catch (Exception e)
        {
            LogManager.DebugLog("TryRestore> Exception " + e, "Default", true);
            return false;
        }
        finally
        {
            EndRestore(restored);
        }
    }

    private static void EndRestore(bool restored)
    {
        if (restored)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, true);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, false);
    }

    /// <summary>
    /// Cuts the save file of an id to the first 80 % of its bytes, to exercise the start-up recovery from the
    /// backups. The file is truncated as bytes: its content is never read.
    /// </summary>
    public void CorruptSave(string saveId)
    {
        if (!m_Allowed)
            return;
        CutSaveFile(saveId);
    }

    /// <summary>The cut of <see cref="CorruptSave"/>; false when there is no such save or the file could not be cut.</summary>
    public static bool CutSaveFile(string saveId)
    {
        if (!SaveCarreerInputField.IsPlainName(saveId))
            return false;
        string path = UserData.GetSavegamePath(saveId);
        if (!File.Exists(path))
            return false;
        try
        {
            using FileStream file = new(path, FileMode.Open, FileAccess.Write);
            file.SetLength((long)(file.Length * CorruptKeptShare));
            PlatformLog.Info("IsDebugBuild> Save " + saveId + " cut to " + file.Length + " bytes");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error("IsDebugBuild> Could not cut save " + saveId + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Ends the application without saving; the name says both.</summary>
    public void ForceSaveAndQuit()
    {
        if (!m_Allowed)
            return;
        LogManager.DebugLog("Force quit", "Default", true);
        Engine.Quit();
    }

    /// <summary>Deletes the cached configuration bundles (the files directly in "SaveBundles", not its folders).</summary>
    public void RemoveBundles()
    {
        if (!m_Allowed)
            return;
        string folder = Path.Combine(DataFolder.path, LiveOpsBundle.m_BundleDirectory);
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.GetFiles(folder))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Error("IsDebugBuild> Could not delete " + file + ": " + e.Message);
            }
        }
    }

    /// <summary>Asks the next save load to keep the stored currencies and write fresh hashes.</summary>
    public void OnCurrencyHashReset()
    {
        if (!m_Allowed)
            return;
        PlatformLog.Info("Resetting currency hash");
        Preferences.SetInt(UserData.IgnoreCurrencyHashKey, 1);
        Preferences.Save();
    }

    /// <summary>Hides the debug tools of this save for ever (from the next start), or shows them again; the menu closes.</summary>
    public void HideDebugButton()
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        state.hideDebugForever = !state.hideDebugForever;
        if (gameObject.parent?.parent is { } grandparent)
            grandparent.SetActive(false);
    }
}
