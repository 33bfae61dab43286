using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The copies of the save that the start refused. Each is moved, with its checksum and logs files, into
/// "Savegames/Refused", a folder the game never writes, under a name stamped with the time, and stays there: no later
/// save or career replaces it. What a refused copy still holds decides what the player is asked.
/// </summary>
public static class KeptSaves
{
    public const string FolderName = "Refused";

    public static string folder => Path.Combine(UserData.SAVEGAME_LOCATION, FolderName);

    /// <summary>What a refused copy still holds: its state when it decodes once its checksum is set aside, and whether a newer version wrote it.</summary>
    public readonly record struct Contents(GameState? state, bool fromNewerVersion);

    /// <summary>The contents of the copy of that id; nothing when it does not decode (the load has logged why).</summary>
    public static Contents Inspect(string saveId)
    {
        try
        {
            return new(UserData.Read<GameState>(UserData.GetSavegamePath(saveId), verifyChecksum: false), false);
        }
        catch (ProtoException e) when (e.fromNewerVersion)
        {
            return new(null, true);
        }
        catch (Exception)
        {
            return new(null, false);
        }
    }

    /// <summary>A refused state the player may go on with: it decodes, counts as a save and its own logs bear out its week.</summary>
    public static bool IsPlausible(GameState? state)
        => state is not null && BackupSaveManager.Instance.IsSaveValid(state) && BackupSaveManager.WhyImplausible(state) is null;

    /// <summary>Moves the files of that save id into the folder; false (logged) when the save is missing or could not be moved.</summary>
    public static bool KeepAside(string saveId) => Keep(saveId, "was refused", move: true);

    /// <summary>Copies the files of that save id into the folder, before the copy is written over; false (logged) when it could not be.</summary>
    public static bool KeepCopy(string saveId, string why) => Keep(saveId, why, move: false);

    private static bool Keep(string saveId, string why, bool move)
    {
        string save = UserData.GetSavegamePath(saveId);
        if (!File.Exists(save))
            return false;
        string stamp = SystemClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string path in new[] { save, save + UserData.ChecksumExtension, UserData.GetSavegameLogsPath(saveId) })
            {
                if (!File.Exists(path))
                    continue;
                string kept = FreeName(Path.GetFileName(path) + "." + stamp);
                if (move)
                    File.Move(path, kept);
                else
                    File.Copy(path, kept);
            }
            PlatformLog.Warning($"KeptSaves> {Path.GetFileName(save)} {why} and is kept as {FolderName}/{Path.GetFileName(save)}.{stamp}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"KeptSaves> Cannot keep {Path.GetFileName(save)} aside: {e.Message}");
            return false;
        }
    }

    // two refusals within the same millisecond (a copy refused again on a restart with the clock set back) keep both
    private static string FreeName(string name)
    {
        string path = Path.Combine(folder, name);
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, name + "-" + n);
        return path;
    }
}
