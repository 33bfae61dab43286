using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The leaderboard points of every career (the running one and each finished one of the history), cached; their sum
/// and the best career reported to the games service's two leaderboards; the player's position read back; and the
/// service's leaderboard screens.
/// </summary>
public sealed partial class LeaderBoardManager
{
    /// <summary>Deployment settings: the games service's ids of the two leaderboards.</summary>
    public static string AllCareersLeaderboardId { get; set; } = "CgkIq5yM0YIbEAIQAQ";
    public static string BestCareerLeaderboardId { get; set; } = "CgkIq5yM0YIbEAIQAg";
    public const string Platform = "Android";
    /// <summary>Development builds never send scores; tests set their own.</summary>
    public static bool developmentBuild { get; set; } = BuildInfo.isDebug;

    private static LeaderBoardManager? m_Instance;

    public readonly List<CareerVelmorapoints> m_CachedCareersScore = [];
    public readonly Dictionary<LeaderBoards, LeaderBoard> m_DictionnaryLeaderBoards = new();

    public LeaderBoardManager()
    {
        m_DictionnaryLeaderBoards[LeaderBoards.ALL_CAREERS] = new LeaderBoard(LeaderBoards.ALL_CAREERS, AllCareersLeaderboardId);
        m_DictionnaryLeaderBoards[LeaderBoards.BEST_CAREER] = new LeaderBoard(LeaderBoards.BEST_CAREER, BestCareerLeaderboardId);
    }

    public static LeaderBoardManager Instance => m_Instance ??= new LeaderBoardManager();

    /// <summary>Tests start from a fresh manager.</summary>
    public static void ResetInstance() => m_Instance = null;

    private static IGamesServiceLeaderboards service => LocalGamesServiceLeaderboards.service;

    /// <summary>Whether the games service can answer now: online, or always for a service that needs no connection.</summary>
    public static bool ServiceReachable() => !service.needsInternet || PersistentData.Instance.InternetAvailability;

    public static bool IsAndroidLeaderBoard() => true;

    /// <summary>The cache, rebuilt first when it does not hold one entry per career.</summary>
    public List<CareerVelmorapoints> CachedCareersScore
    {
        get
        {
            if (Game.currentGameState is { } state && m_CachedCareersScore.Count != state.careerHistory.Count + 1)
                UpdateCachedVelmorapoints();
            return m_CachedCareersScore;
        }
    }

    /// <summary>Every career's inputs, the running career first (numbered after the finished ones), then the history in order; null without a player.</summary>
    public List<InfosPlayerVelmoraPoints>? GetAllCareers()
    {
        if (Game.currentGameState is not { playerProfileDB.player: { } player } state)
            return null;
        List<InfosPlayerVelmoraPoints> careers = [new InfosPlayerVelmoraPoints(PlayerHelpers.GetRankEvolution(), player, state.careerHistory.Count)];
        for (int i = 0; i < state.careerHistory.Count; i++)
            careers.Add(new InfosPlayerVelmoraPoints(state.careerHistory[i]?.rankHistory, state.careerHistory[i]?.oldPlayer, i));
        return careers;
    }

    public void UpdateCachedVelmorapoints()
    {
        if (Game.currentGameState is not { } state)
            return;
        int current = state.careerHistory.Count;
        if (m_CachedCareersScore.Count != current + 1)
            m_CachedCareersScore.Clear();
        if (m_CachedCareersScore.Count == 0)
        {
            foreach (InfosPlayerVelmoraPoints career in GetAllCareers() ?? [])
                m_CachedCareersScore.Add(new CareerVelmorapoints(CalculateAndGetVelmoraPointsThisPlayer(career), career.careerNumber));
            return;
        }
        int index = m_CachedCareersScore.FindIndex(entry => entry.careerNumber == current);
        if (index >= 0)
            m_CachedCareersScore[index] = new CareerVelmorapoints(
                GetVelmoraPointsThisPlayer(state.playerProfileDB?.player, PlayerHelpers.GetRankEvolution()), current);
    }

    /// <summary>The cached points of one career; a missing career rebuilds the cache once, then gives -1.</summary>
    public int GetCachedVelmoraPointsThisPlayer(int playerCareer)
    {
        int index = m_CachedCareersScore.FindIndex(entry => entry.careerNumber == playerCareer);
        if (index < 0)
        {
            PlatformLog.Error("LeaderBoardManager> Problem career " + playerCareer + " " + m_CachedCareersScore.Count);
            UpdateCachedVelmorapoints();
            index = m_CachedCareersScore.FindIndex(entry => entry.careerNumber == playerCareer);
        }
        return index < 0 ? -1 : m_CachedCareersScore[index].velmorapoints;
    }

    public static int GetSumVelmoraPoint(IEnumerable<CareerVelmorapoints> careers)
        => (int)Math.Clamp(careers.Sum(entry => (long)Math.Max(entry.velmorapoints, 0)), 0, int.MaxValue);

    public int GetCachedSumAllCareersVelmoraPoints() => GetSumVelmoraPoint(CachedCareersScore);

    public int GetBestCareerVelmoraPoints() => CachedCareersScore.Count == 0 ? -1 : CachedCareersScore.Max(entry => entry.velmorapoints);

    public void UpdateCachedScoreAndAllLeaderBoards()
    {
        UpdateCachedVelmorapoints();
        foreach (LeaderBoards board in m_DictionnaryLeaderBoards.Keys.ToList())
            UpdateLeaderBoard(board);
    }

    public void UpdateLeaderBoard(LeaderBoards boardToUpdate)
    {
        if (!m_DictionnaryLeaderBoards.TryGetValue(boardToUpdate, out LeaderBoard? board))
        {
            PlatformLog.Error("LeaderBoardManager> Critical : no leaderboard for " + boardToUpdate);
            return;
        }
        switch (boardToUpdate)
        {
            case LeaderBoards.BEST_CAREER:
                UpdateScoreToLeaderboard(GetBestCareerVelmoraPoints(), board.idLeaderBoard);
                break;
            case LeaderBoards.ALL_CAREERS:
                UpdateScoreToLeaderboard(GetCachedSumAllCareersVelmoraPoints(), board.idLeaderBoard);
                break;
            default:
                PlatformLog.Error("LeaderBoardManager> No leaderboard " + boardToUpdate);
                break;
        }
    }

    public void UpdateScoreToLeaderboard(int newScore, string idLeaderBoard)
    {
        if (!service.isSignedIn)
            return;
        if (PersistentData.IsAnalyticsDisabledSecondAttribution || developmentBuild)
        {
            PlatformLog.Info("TestDevice/DebugBuild> Do not send score " + newScore + " to leaderboard " + idLeaderBoard);
            return;
        }
        service.ReportScore(newScore, idLeaderBoard, success =>
        {
            if (!success)
                PlatformLog.Error("LeaderBoardManager> Update Score FAIL " + newScore + " " + idLeaderBoard);
        });
    }

    /// <summary>The player's position on a board, or -1 when signed out, the service out of reach, or the board has no entry for him.</summary>
    public void GetRankFromLeaderboardAndroid(LeaderBoards leaderboard, Action<int> updateScoreAction)
    {
        if (!service.isSignedIn || !m_DictionnaryLeaderBoards.TryGetValue(leaderboard, out LeaderBoard? board) || !ServiceReachable())
        {
            updateScoreAction(-1);
            return;
        }
        try
        {
            service.LoadPlayerCenteredScores(board.idLeaderBoard, 1, (success, entry) => updateScoreAction(success && entry is { rank: > 0 } ? entry.rank : -1));
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IOException)
        {
            PlatformLog.Error("LeaderBoardManager> Problem GetRankFromLeaderboard : " + exception.Message);
            updateScoreAction(-1);
        }
    }

    /// <summary>Opens a board's screen (every board's for <see cref="LeaderBoards.HOME_PAGE"/>); signed out or the service out of reach, the sign-in popup.</summary>
    public void ShowLeaderBoard(LeaderBoards leaderBoardToShow, string source, Action? toDoAfterLogin)
    {
        if (!service.isSignedIn || !ServiceReachable())
        {
            GameCenterPopupManager.Instance?.OpenPopupSignInToGameCenter(toDoAfterLogin);
            return;
        }
        AppAnalytics.gameCenterOpened(Platform, source, "Leaderboard");
        if (leaderBoardToShow == LeaderBoards.HOME_PAGE)
            service.ShowLeaderboardUI(null);
        else if (m_DictionnaryLeaderBoards.TryGetValue(leaderBoardToShow, out LeaderBoard? board))
            service.ShowLeaderboardUI(board.idLeaderBoard);
        else
        {
            PlatformLog.Error("LeaderBoardManager> Can't find leaderboard " + leaderBoardToShow);
            service.ShowLeaderboardUI(null);
        }
    }

    /// <summary>Signs in to the games service; the answer updates the sign-in state, then goes to <paramref name="callback"/>.</summary>
    public void SignInToLeaderboard(Action<bool> callback) => Authenticate(success =>
    {
        GameCenterPopupManager.AuthenticateCallback(success);
        callback(success);
    }, callback);

    /// <summary>Asks the service to authenticate; a request that fails outright is logged and answered false.</summary>
    internal static void Authenticate(Action<bool> answered, Action<bool> failed)
    {
        try
        {
            service.Authenticate(reported => answered(reported || service.isSignedIn));
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            LogManager.DebugLog("Sign-in exception : " + exception.Message, "Default");
            failed(false);
        }
    }
}
