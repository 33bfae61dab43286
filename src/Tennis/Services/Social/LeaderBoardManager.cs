using Platform;

namespace Tennis;

/// <summary>Keeps the leaderboards of the platform games service up to date.</summary>
public class LeaderBoardManager
{
    private static LeaderBoardManager? s_Instance;

    /// <summary>The manager; logs and gives null before it has been created.</summary>
    public static LeaderBoardManager? Instance
    {
        get
        {
            if (s_Instance == null)
                PlatformLog.Warning("LeaderBoardManager> Cannot access LeaderBoardManager, Not created yet.");
            return s_Instance;
        }
        set => s_Instance = value;
    }

    /// <summary>The cached sum of the points of every career; 0 while no games service has given one (always on this platform).</summary>
    public static int GetCachedSumAllCareersVelmoraPoints() => 0;

    /// <summary>The cached points of the best career; 0 while no games service has given one (always on this platform).</summary>
    public static int GetBestCareerVelmoraPoints() => 0;

    /// <summary>Recomputes the cached leaderboard score and posts it to every leaderboard.</summary>
    public void UpdateCachedScoreAndAllLeaderBoards()
    {
        // No games service is reachable on this platform yet: there is nothing to post the score to.
    }
}
