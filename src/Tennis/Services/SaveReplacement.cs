using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Putting a save that came from outside (a cloud copy, a save prepared by support) in place of the player's
/// save: it is decoded and validated first, the save it replaces is kept as "ReplacedSave", and the new file is
/// written beside the save and renamed over it, so a failure at any step leaves the player's save as it was.
/// </summary>
public static class SaveReplacement
{
    /// <summary>The copy of the save that the last replacement put aside.</summary>
    public const string ReplacedSaveId = "ReplacedSave";

    /// <summary>The state held in the bytes, or null (with the reason) when they are not a save.</summary>
    public static GameState? Decode(byte[]? bytes, out string why)
    {
        why = "";
        if (bytes is null || bytes.Length == 0)
        {
            why = "no bytes";
            return null;
        }
        if (bytes.Length > UserData.MaxFileBytes)
        {
            why = $"{bytes.Length} bytes, more than a save may hold";
            return null;
        }
        try
        {
            return new ProtoSerializer().Deserialize<GameState>(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>A save that may replace the player's: it has a managed player and passes the backup check.</summary>
    public static bool IsValid(GameState? state)
        => state?.playerProfileDB?.player is not null && BackupSaveManager.Instance.IsSaveValid(state);

    /// <summary>The save file of an id as a valid state, or null; read without the side effects of loading a save.</summary>
    public static GameState? ReadValid(string saveId)
    {
        string path = UserData.GetSavegamePath(saveId);
        try
        {
            if (!File.Exists(path))
                return null;
            GameState state = UserData.Read<GameState>(path);
            if (IsValid(state))
                return state;
            PlatformLog.Warning("Can't parse file " + saveId + " " + path);
        }
        catch (Exception e)
        {
            PlatformLog.Warning("Can't parse file " + saveId + " " + e.Message + " " + path);
        }
        return null;
    }

    /// <summary>Writes a valid state as the save of the id (new file, then renamed over the old one); false when it is not valid or the write failed.</summary>
    public static bool Write(string saveId, GameState state)
        => IsValid(state) && UserData.Write(state, UserData.GetSavegamePath(saveId));

    /// <summary>
    /// Replaces the player's save with a valid state: the current save file is copied to "ReplacedSave" first.
    /// False (logged) when the state is not valid or a write failed; the player's save is then untouched.
    /// </summary>
    public static bool ReplaceSave(GameState state)
    {
        if (!IsValid(state))
        {
            PlatformLog.Error("SaveReplacement> The new save is not valid; the player's save is kept.");
            return false;
        }
        string path = UserData.GetSavegamePath(BootGame.savegameId);
        try
        {
            if (File.Exists(path))
            {
                File.Copy(path, UserData.GetSavegamePath(ReplacedSaveId), overwrite: true);
                string checksums = path + UserData.ChecksumExtension;
                if (File.Exists(checksums))
                    File.Copy(checksums, UserData.GetSavegamePath(ReplacedSaveId) + UserData.ChecksumExtension, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error("SaveReplacement> Could not keep the current save aside (" + e.Message + "); it is not replaced.");
            return false;
        }
        return UserData.Write(state, path);
    }

    /// <summary>
    /// After a replacement the running game takes the new save at once, so no later save of the old state can
    /// write over it. Before the game service runs (the boot popups) the game loads it when it starts.
    /// </summary>
    public static void LoadReplacedSave()
    {
        if (!Game.isAvailable)
            return;
        if (!Game.LoadGameState(BootGame.savegameId))
            PlatformLog.Error("SaveReplacement> The new save did not load; it stays on disk for the next start.");
    }
}
