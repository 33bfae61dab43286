using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Time played, the boot date, day changes, the per-day counters and the tutorial steps. Dates in the save are
// ticks of 100 ns since year 1 in the device's local time.
public static partial class PlayerHelpers
{
    /// <summary>When this run of the application started; the zero date before <see cref="InitializeBootDate"/>.</summary>
    public static DateTime m_BootDate;

    /// <summary>Key of the tutorial-completed flag in the preferences.</summary>
    public static string m_KeyPlayerPref = "FTUE_ENDED";

    public static void InitializeBootDate() => m_BootDate = Timestamp.ToDateTime(Timestamp.Now);

    /// <summary>The play time as "1d 2h 3m 4s"; "" before a game state exists (a first start).</summary>
    public static string GetTotalTimePlayedString()
    {
        var statistics = Game.currentGameState?.appStatistics;
        if (statistics == null)
            return "";
        var played = TimeSpan.FromMilliseconds(Math.Round(statistics.totalUpTime * 1000.0));
        return played.Days + "d " + played.Hours + "h " + played.Minutes + "m " + played.Seconds + "s";
    }

    public static int GetTotalTimePlayedInSeconds()
    {
        var statistics = Game.currentGameState?.appStatistics;
        return statistics == null ? 0 : (int)Math.Round(statistics.totalUpTime);
    }

    public static int GetTotalTimePlayedInMin()
    {
        var statistics = Game.currentGameState?.appStatistics;
        return statistics == null ? 0 : (int)Math.Round(statistics.totalUpTime / 60.0);
    }

    /// <summary>Whole hours played, truncated; 0 before a game state exists.</summary>
    public static int GetTotalTimePlayedInHours()
    {
        var statistics = Game.currentGameState?.appStatistics;
        return statistics == null ? 0 : (int)(statistics.totalUpTime / 3600.0);
    }

    /// <summary>Days since the first launch, rounded; 0 when unknown.</summary>
    public static int GetCalendarTimePlayedInDays() => DaysSince(Game.currentGameState?.appStatistics?.firstLaunchTickDate ?? 0);

    /// <summary>Days since the Facebook login, rounded; 0 when unknown.</summary>
    public static int GetFacebookLoginTimePlayedInDays() => DaysSince(Game.currentGameState?.appStatistics?.facebookLoginTickDate ?? 0);

    /// <summary>The first launch date; the zero date when unknown.</summary>
    public static DateTime GetFirstLaunchDate()
    {
        try
        {
            long ticks = Game.currentGameState?.appStatistics?.firstLaunchTickDate ?? 0;
            return new DateTime(ticks);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            PlatformLog.Exception(exception);
            return default;
        }
    }

    /// <summary>
    /// Milliseconds from 1970-01-01 to the date, without time-zone conversion, as a 64-bit count (a present-day
    /// date does not fit in 32 bits); negative before 1970.
    /// </summary>
    public static long GetUnixTimeStampMilliseconds(DateTime date)
        => (date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Whether today's local date is later than the date of the given ticks.</summary>
    public static bool IsNewDay(long lastDayTicks) => new DateTime(lastDayTicks).Date < SystemClock.Now.Date;

    /// <summary>In which situation a timer ended, for analytics.</summary>
    public static string GetTimeCompletionContext(DateTime endDate)
    {
        if (SceneManager.activeScene?.name.Contains(MatchScreens.MatchScene) == true)
            return "inGame_whilePlaying";
        if (m_BootDate > endDate)
            return "notInGame";
        return "inGame_inMenus";
    }

    /// <summary>Counts one rewarded video watched and gives the new count; does not save.</summary>
    public static int RegisterAdWatched()
    {
        var statistics = Game.currentGameState?.appStatistics;
        if (statistics == null)
            return 0;
        return ++statistics.nbRvAdsWatched;
    }

    /// <summary>Counts one Facebook invitation sent today, saves, and gives today's count.</summary>
    public static int GetInvitationPerDay()
    {
        var analytics = Game.currentGameState?.socialFacebookAnalytics;
        if (analytics == null)
            return 0;
        var now = SystemClock.Now;
        if (analytics.invitationPerDayTick == 0)
            analytics.invitationPerDayTick = now.Ticks;
        if (new DateTime(analytics.invitationPerDayTick).Date == now.Date)
        {
            analytics.nbInvitationPerDay++;
        }
        else
        {
            analytics.invitationPerDayTick = now.Ticks;
            analytics.nbInvitationPerDay = 1;
        }
        Game.SaveGameState();
        return analytics.nbInvitationPerDay;
    }

    /// <summary>
    /// Whether one of the tutorial steps was performed; true as well when it cannot be told, or when
    /// <paramref name="shouldWatchWeeks"/> is set and the career is past its first week.
    /// </summary>
    public static bool WasFtuePerformed(AppStatistics.FTUE.FTUEType stepBits, bool shouldWatchWeeks)
    {
        var state = Game.isAvailable ? Game.currentGameState : null;
        var ftue = state?.appStatistics?.ftue;
        if (ftue == null)
            return true;
        if (shouldWatchWeeks && (state!.currentSeason != 1 || state.currentWeek != 1 || state.currentCareer != 1))
            return true;
        return (ftue.performedActions & stepBits) != 0;
    }

    /// <summary>The tutorial-completed flag of the preferences; reading first marks it completed when the save shows so.</summary>
    public static bool HasPlayerCompletedFTUEWithPlayerPref
    {
        get
        {
            var state = Game.isAvailable ? Game.currentGameState : null;
            if (state != null)
            {
                if (state.currentSeason > 1 || state.currentWeek > 1 || state.currentCareer > 1)
                    HasPlayerCompletedFTUEWithPlayerPref = true;
                if (WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true) || WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchCompleted, true))
                    HasPlayerCompletedFTUEWithPlayerPref = true;
            }
            if (Preferences.HasKey(m_KeyPlayerPref))
                return Preferences.GetInt(m_KeyPlayerPref) == 1;
            HasPlayerCompletedFTUEWithPlayerPref = false;
            return false;
        }
        set => Preferences.SetInt(m_KeyPlayerPref, value ? 1 : 0);
    }

    // a tick outside the calendar (a hand-edited save) counts as unknown
    private static int DaysSince(long ticks)
    {
        if (ticks <= 0 || ticks > DateTime.MaxValue.Ticks)
            return 0;
        return (int)Math.Round((SystemClock.Now - new DateTime(ticks)).TotalDays);
    }
}
