using System.Globalization;
using System.Text;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

public enum LeaderBoardDisplayManagerSource
{
    PlayerProfile = 0,
    HallOfFame = 1,
    Settings = 2,
}

/// <summary>
/// A career's leaderboard points and positions on the profile or the hall of fame: this career's points and its
/// position on the best-career board, the sum of every career and its position on the all-careers board. The
/// all-careers position is asked first; the best-career one only once it has answered.
/// </summary>
public sealed class LeaderBoardDisplayManager : Component
{
    public const string DefaultRankTextId = "ID_PLAYER_PROFILE_LEADERBOARD_DEFAULT_RANK";
    public const string SeparatorTextId = "ID_LEADERBOARD_VEL_MORA_POINTS_SEPARATOR";
    public const string PlatformTrigger = "Google";

    public Text? m_ThisCareerVelmoraPointsValue;
    public Text? m_ThisCareersVelmoraRankValue;
    public Text? m_AllCareersVelmoraPointsValue;
    public Text? m_AllCareersVelmoraRankValue;
    public LeaderBoardDisplayManagerSource m_ThisSource;
    public LateUpdateAnimatorTrigger? m_PlatformAnimator;
    public bool m_UpdateLocalLeaderboardDone;

    private int m_CareerShown;

    public void SetPlayerInformations(int playerCareer)
    {
        m_CareerShown = playerCareer;
        m_UpdateLocalLeaderboardDone = false;
        LeaderBoardManager manager = LeaderBoardManager.Instance;
        m_ThisCareerVelmoraPointsValue?.text = GetFormatVelmoraPoints(manager.GetCachedVelmoraPointsThisPlayer(playerCareer));
        m_AllCareersVelmoraPointsValue?.text = GetFormatVelmoraPoints(manager.GetCachedSumAllCareersVelmoraPoints());
        if (m_AllCareersVelmoraRankValue)
            manager.GetRankFromLeaderboardAndroid(LeaderBoardManager.LeaderBoards.ALL_CAREERS, SetRankAllCareerer);
        else
            AskBestCareer();
        SetTriggerPlatform();
    }

    public void SetRankAllCareerer(int rankAllCareers)
    {
        m_AllCareersVelmoraRankValue?.text = RankText(rankAllCareers);
        AskBestCareer();
    }

    public void SetRankBestCareer(int rankBestCareer) => m_ThisCareersVelmoraRankValue?.text = RankText(rankBestCareer);

    // once per display: the best-career position follows the all-careers answer
    private void AskBestCareer()
    {
        if (m_UpdateLocalLeaderboardDone)
            return;
        m_UpdateLocalLeaderboardDone = true;
        if (m_ThisCareersVelmoraRankValue)
            LeaderBoardManager.Instance.GetRankFromLeaderboardAndroid(LeaderBoardManager.LeaderBoards.BEST_CAREER, SetRankBestCareer);
    }

    // a place written as the leaderboards write it ("#12")
    private static string RankText(int rank) => rank < 1 ? ShellText.Get(DefaultRankTextId) : "#" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number with the localised separator between groups of three digits, counted from the right; a negative number keeps its sign in front.</summary>
    public static string GetFormatVelmoraPoints(long points)
    {
        string digits = Math.Abs((decimal)points).ToString(CultureInfo.InvariantCulture);
        string separator = ShellText.Get(SeparatorTextId);
        var text = new StringBuilder(points < 0 ? "-" : "");
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
                text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    public void SetTriggerPlatform() => m_PlatformAnimator?.SetTrigger(PlatformTrigger);

    /// <summary>Asks the positions of the career shown again: the games service's boards changed (a sign-in, new scores).</summary>
    public void Refresh() => SetPlayerInformations(m_CareerShown);

    /// <summary>The service's boards; a player who signs in on the way finds his positions here too, not only on the boards.</summary>
    public void OnClickHome() => LeaderBoardManager.Instance.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, m_ThisSource.ToString(), Refresh);

    public void OnClickShowAchievements() => AchievementsManager.Instance.DisplayAchievementsUI(nameof(LeaderBoardDisplayManagerSource.PlayerProfile), null);
}
