using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Whether a cloud copy is behind the device's save, for every cloud path: the copy with the lower
/// career-season-week key is behind; on equal keys the device's save wins unless the copy was edited later.
/// </summary>
public static class CloudConflictRule
{
    /// <summary>True when the copy (its progress key and edition time) is older than the current save; true too without a current save (logged).</summary>
    public static bool IsCloudCopyOlder(int cloudKey, long cloudEditionTimestamp, GameState? current)
    {
        if (current?.operationStatus is null)
        {
            PlatformLog.Error("TryDoCloudUpdateOnce> Exception no current game state");
            return true;
        }
        int currentKey = QuenaroConstants.ProgressKey(current);
        if (cloudKey != currentKey)
            return cloudKey < currentKey;
        return current.operationStatus.editionTimestamp >= cloudEditionTimestamp;
    }

    /// <summary>The rule applied to a whole copy; an empty copy (season and week 0) counts as older.</summary>
    public static bool IsCloudCopyOlder(GameState? cloud, GameState? current)
    {
        if (cloud is null)
            return true;
        if (cloud.currentSeason == 0 && cloud.currentWeek == 0)
        {
            PlatformLog.Info("UpdateSaveInfo> Empty Save");
            return true;
        }
        return IsCloudCopyOlder(QuenaroConstants.ProgressKey(cloud), cloud.operationStatus?.editionTimestamp ?? 0, current);
    }
}
