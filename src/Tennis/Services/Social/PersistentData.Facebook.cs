namespace Tennis;

// What the social features keep for the run only.
public sealed partial class PersistentData
{
    /// <summary>The access token was refreshed in this run.</summary>
    public static bool RefreshAccessToken { get; set; }

    /// <summary>The player answered "later" to the declined-permission popup: not again in this run.</summary>
    public static bool FacebookPermissionDeclinedAskLater { get; set; }

    private static double s_UpTimeAtLogin;
    private static bool s_LoggedInThisRun;

    /// <summary>Starts counting the play time since the login from now.</summary>
    public static void InitTotalPlayTimeAfterLogin()
    {
        s_UpTimeAtLogin = Game.currentGameState?.appStatistics?.totalUpTime ?? 0;
        s_LoggedInThisRun = true;
    }

    /// <summary>Whole hours played since the login of this run; 0 without one.</summary>
    public static int GetTotalTimePlaySinceFacebookLogin()
    {
        if (!s_LoggedInThisRun)
            return 0;
        double played = (Game.currentGameState?.appStatistics?.totalUpTime ?? 0) - s_UpTimeAtLogin;
        return (int)Math.Max(0, played / 3600.0);
    }

    private static void ResetFacebookForNewRun()
    {
        RefreshAccessToken = false;
        FacebookPermissionDeclinedAskLater = false;
        s_UpTimeAtLogin = 0;
        s_LoggedInThisRun = false;
        TennisClubDataProvider.ResetForNewRun();
        FacebookLikeReward.ResetForNewRun();
        FUOIPopupAppFlowView.m_rewardEarned = false;
        SocialWorldMapPopups.DebugForceFacebookLikePopup = SocialWorldMapPopups.DebugForceFUOIPopup = false;
    }
}
