using QuenaroEngine;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>Achievements. Only the entry points that a new career calls exist yet.</summary>
public sealed class AchievementsManager
{
    private static AchievementsManager? s_Instance;

    public static AchievementsManager Instance => s_Instance ??= new AchievementsManager();

    public void Initialize() => PlatformLog.Warning("AchievementsManager> Initialize: achievements are not available yet");

    public void RetroCompatibilityAchievements()
        => PlatformLog.Warning("AchievementsManager> RetroCompatibilityAchievements: achievements are not available yet");

    public void ApplyEndOfCareer(GameState oldGameState)
        => PlatformLog.Warning("AchievementsManager> ApplyEndOfCareer: achievements are not available yet");

    public void ResetRankingLinkedAchievements()
        => PlatformLog.Warning("AchievementsManager> ResetRankingLinkedAchievements: achievements are not available yet");

    /// <summary>Whether an achievement waits to be collected; none exist yet.</summary>
    public bool HasPlayerAnAchievementToCollect() => false;

    /// <summary>Updates the active, unfinished achievements of the group; none exist yet.</summary>
    public void RefreshProgress(VelmoraAchievement.AchievementValidationGroup group, int argument)
        => LogManager.DebugLog("AchievementsManager> RefreshProgress " + group + " " + argument, "Achievements");
}
