using System.Globalization;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

// Achievements and daily challenges: the achievements screen, progress reported to the games service, and the rules
// of the achievements run on made-up facts.
public sealed partial class IsDebugBuild
{
    public const string AchievementsSource = "debug";
    public const string FailedAchievementId = "ID_ACHIEVEMENT_011";
    public const string HomeRoute = "/home";

    /// <summary>The games-service ids the credit-achievement control reports for.</summary>
    public List<string> m_IDsAchievements = ["ID_ACHIEVEMENT_WIN_MATCHES_1"];

    /// <summary>The index and the progress typed for the credit-achievement control; -1 while none is typed.</summary>
    public static int m_LastIDInputed = -1;
    public static int m_LastValueInputed = -1;

    public void OnClickShowAchievement()
    {
        if (m_Allowed)
            AchievementsManager.Instance.DisplayAchievementsUI(AchievementsSource, null);
    }

    public void OnEndAchievementIDInputed(string text) => m_LastIDInputed = ParseOrLog(text, m_LastIDInputed);

    public void OnEndAchievementProgressInputed(string text) => m_LastValueInputed = ParseOrLog(text, m_LastValueInputed);

    /// <summary>Reports the typed progress for the listed achievement at the typed index (clamped into the list).</summary>
    public void OnClickCreditAchievement()
    {
        if (!m_Allowed)
            return;
        m_LastIDInputed = Math.Clamp(m_LastIDInputed, 0, Math.Max(0, m_IDsAchievements.Count - 1));
        if (m_IDsAchievements.Count == 0 || !GamesServiceAchievements.service.isSignedIn)
            return;
        GamesServiceAchievements.service.ReportProgress(m_IDsAchievements[m_LastIDInputed], m_LastValueInputed,
            reported => PlatformLog.Info("CallBackProgressReported " + reported));
    }

    public void OnAchievementDisplay()
    {
        if (m_Allowed)
            AchievementsManager.Instance.GetToDisplayPlayerProfileAchievements();
    }

    public void OnAchievementTestProgress()
    {
        if (!m_Allowed)
            return;
        AchievementsManager achievements = AchievementsManager.Instance;
        achievements.RefreshProgress(Group.WinTournamentMatches, 15);
        achievements.RefreshProgress(Group.BreakThroughRank, 55);
        achievements.RefreshProgress(Group.ServeSpeed, 220);
    }

    public void OnAchievementTestFail()
    {
        if (m_Allowed)
            AchievementsManager.Instance.FailAchievement(FailedAchievementId);
    }

    public void OnAchievementTestCompleteDailies()
    {
        if (m_Allowed)
            AchievementsManager.Instance.DebugForceCompleteDaily();
    }

    public void OnClickGetAchievement()
    {
        if (m_Allowed)
            AchievementsManager.Instance.GetAchievementsFromGameCenter();
    }

    public void OnDailyAchievementDropdownChanged(int index)
    {
        if (!m_Allowed)
            return;
        if (m_DailyAchievementDropdown?.selectedText is not { } id)
        {
            PlatformLog.Error("Daily Achievement dropdown not set or no options defined");
            return;
        }
        PlatformLog.Info("Selected daily achievement : " + id);
    }

    /// <summary>Makes the chosen daily challenge the only active one, with a new chest, and goes to the world map.</summary>
    public void SetActiveDailyAchievement()
    {
        if (!m_Allowed || m_DailyAchievementDropdown?.selectedText is not { } id)
            return;
        AchievementsManager.Instance.DebugSetActiveDailyAchievement(id);
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    // a typed number, or the previous value with the failure logged as an exception
    private static int ParseOrLog(string? text, int previous)
    {
        try
        {
            return int.Parse(text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PlatformLog.Exception(e);
            return previous;
        }
    }
}
