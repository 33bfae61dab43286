namespace Platform;

/// <summary>One achievement as the platform games service holds it for the player.</summary>
public sealed record GamesServiceAchievement(string id, double percentCompleted, bool completed, DateTime lastReportedDate);

/// <summary>The platform games service's achievements, as the game uses them: progress in percent under the platform's ids.</summary>
public interface IGamesServiceAchievements
{
    bool isSignedIn { get; }
    void SignIn(Action<bool> completed);
    void ReportProgress(string platformId, double percent, Action<bool> completed);
    void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> completed);
    void ShowAchievementsUI();
}

/// <summary>
/// The desktop's games service: signed in with the saved games' local test account, progress kept in memory for the
/// run (the best percent reported), and no screen of its own (showing it only logs).
/// </summary>
public sealed class GamesServiceAchievements : IGamesServiceAchievements
{
    private static IGamesServiceAchievements? s_Service;
    private readonly Dictionary<string, GamesServiceAchievement> m_Reported = new(StringComparer.Ordinal);

    /// <summary>The service of this run; tests set their own.</summary>
    public static IGamesServiceAchievements service
    {
        get => s_Service ??= new GamesServiceAchievements();
        set => s_Service = value;
    }

    public bool isSignedIn => LocalSavedGames.service.isAuthenticated;

    public void SignIn(Action<bool> completed) => LocalSavedGames.service.SignIn(completed);

    public void ReportProgress(string platformId, double percent, Action<bool> completed)
    {
        bool ok = isSignedIn && !double.IsNaN(percent);
        if (ok)
        {
            double best = Math.Max(Math.Clamp(percent, 0.0, 100.0), m_Reported.GetValueOrDefault(platformId)?.percentCompleted ?? 0.0);
            m_Reported[platformId] = new GamesServiceAchievement(platformId, best, best >= 100.0, DateTime.UtcNow);
        }
        completed(ok);
    }

    public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> completed)
        => completed(isSignedIn ? m_Reported.Values.ToList() : []);

    public void ShowAchievementsUI() => PlatformLog.Info("GamesServiceAchievements> The games service's achievements screen is not on this platform.");
}
