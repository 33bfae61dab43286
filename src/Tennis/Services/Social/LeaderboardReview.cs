using Platform;

namespace Tennis;

/// <summary>
/// Debug builds only, for reviewing the leaderboard screens from the hall of fame's route: "#gamessignin" shows the
/// invitation to sign in whatever the connection; "#gamesaccount" presses its sign-in, which opens the desktop service's
/// own sign-in dialog over it; "#leaderboards" signs the desktop service's account in, posts
/// this save's two scores to it as sample data (debug builds never send scores themselves) and opens its screen.
/// </summary>
public static class LeaderboardReview
{
    public const string SignInFragment = "#gamessignin";
    public const string AccountFragment = "#gamesaccount";
    public const string BoardsFragment = "#leaderboards";

    public static void Open(string? hash)
    {
        if (!BuildInfo.isDebug)
            return;
        if (hash is SignInFragment or AccountFragment)
            GameCenterPopupManager.Instance?.m_PopupSigninGoogle?.Show();
        if (hash == AccountFragment)
            GameCenterPopupManager.Instance?.OnClickSignin();
        else if (hash == BoardsFragment && LocalGamesServiceLeaderboards.service is LocalGamesServiceLeaderboards local)
        {
            LeaderBoardManager manager = LeaderBoardManager.Instance;
            local.SetSignedIn(true);
            local.ReportScore(manager.GetCachedSumAllCareersVelmoraPoints(), LeaderBoardManager.AllCareersLeaderboardId, _ => { });
            local.ReportScore(manager.GetBestCareerVelmoraPoints(), LeaderBoardManager.BestCareerLeaderboardId, _ =>
            {
                // the screen behind shows the positions the boards now give
                foreach (LeaderBoardDisplayManager display in GameObject.FindObjectsByType<LeaderBoardDisplayManager>())
                    display.Refresh();
                local.ShowLeaderboardUI(null);
            });
        }
    }
}
