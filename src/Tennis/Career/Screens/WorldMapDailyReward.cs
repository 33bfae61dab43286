using _GameConfiguration;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The daily reward of the home screen: a new calendar day (local time) since the last reward moves the streak on
/// and prepares the day's amounts; the arrival then credits them and saves. The device clock is trusted only near
/// the server's last known time, so a changed clock earns nothing, nor does any clock while a time server set
/// has not answered yet. The server's last time runs on with the game, so a game left running past a day still
/// believes its clock; one grown stale (the device asleep a long while) is asked for again. A game with
/// no time server set takes the device's local date as it is, forwards only.
/// </summary>
public static class WorldMapDailyReward
{
    public const string SectionId = "ID_DAILY_REWARDS";
    /// <summary>How far the device clock may be from the server's last time and still be believed.</summary>
    public static readonly TimeSpan TrustedClockWindow = TimeSpan.FromHours(20);

    /// <summary>Whether a calendar day has passed since <paramref name="lastTicks"/> (local ticks), on a trusted clock.</summary>
    public static bool IsOneDayElapsed(long lastTicks)
    {
        DateTime now = SystemClock.Now;
        bool forced = PersistentData.Instance.DebugForceTestDailyRewards;
        DateTime last = new(Math.Clamp(lastTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        if (!forced && (last >= now || last.Date == now.Date))
            return false;
        DateTime utc = SystemClock.UtcNow;
        if (forced || PersistentData.RunningServerTime is { Year: > 1 } server && utc > server - TrustedClockWindow && utc < server + TrustedClockWindow)
            return true;
        // the clock is not backed by a server time near it (none yet, or one grown stale): the server is asked, and
        // a later arrival decides on its answer. Until it answers the device clock earns nothing; only
        // a game with no time server set at all and no server time believes the device's date, and only forwards,
        // since the day must be later than the last one taken
        QuenaroServerManager client = QuenaroServerManager.Instance;
        client.SendGetServerTimeRequest();
        return PersistentData.LastServerTime is not { Year: > 1 } && !client.tellsTheTime;
    }

    /// <summary>Moves the streak on when a day has passed and prepares that day's reward; true when one is waiting to be shown.</summary>
    public static bool NeedToDisplay()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || PlayerHelpers.GetManagedPlayerProfile() is null
            || GameConfiguration.dailyRewardsObject is not { } rewards || GameConfiguration.sectionUnlockPlaythrough is not { } unlocks
            || !unlocks.IsUnlocked(SectionId))
            return false;
        GameState.DailyRewardsInfo info = state.dailyRewardsInfo ??= new GameState.DailyRewardsInfo();
        // a day taken on a clock that was ahead would hold every reward back until the clock reached it: it comes
        // back to today, which earns nothing now, and the next day pays as usual
        if (info.lastDayTicks > SystemClock.Now.Ticks)
        {
            PlatformLog.Warning($"WorldMapDailyReward> The last reward's day {new DateTime(Math.Min(info.lastDayTicks, DateTime.MaxValue.Ticks)):yyyy-MM-dd} lies ahead of the clock: counted as today");
            info.lastDayTicks = SystemClock.Now.Ticks;
        }
        if (!IsOneDayElapsed(info.lastDayTicks))
            return false;
        DateTime lastDay = new DateTime(Math.Clamp(info.lastDayTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)).Date;
        if (SystemClock.Now > lastDay.AddDays(2))
        {
            info.consecutiveDayCount = 0;
        }
        else
        {
            info.consecutiveDayCount = (info.consecutiveDayCount + 1) % QuenaroConstants.DailyRewardsMaxDay;
            if (info.consecutiveDayCount == 4)
                AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.CompleteNumberOfTimeWeeksOfSponsorship, 1);
        }
        PrepareRewards(info, rewards, info.consecutiveDayCount, TournamentEntryRule.CurrentPlayerRank());
        return info.mustDisplay;
    }

    public static void PrepareRewards(GameState.DailyRewardsInfo info, DailyRewardsClassObject rewards, int day, int rank)
    {
        info.mustDisplay = true;
        info.ScDailyRewardValue = rewards.GetDailyRewardSc(day, rank);
        info.HcDailyRewardValue = rewards.GetDailyRewardHc(day, rank);
        // a generator of its own: the shared one is never reseeded
        info.tacticsDailyRewardSeed = new Random(unchecked((int)SystemClock.Now.Ticks)).Next(0, 100000);
        info.lastDayTicks = SystemClock.Now.Ticks;
    }

    /// <summary>Credits the prepared reward once and saves.</summary>
    public static void CreditRewards()
    {
        if (Game.currentGameState?.dailyRewardsInfo is not { mustDisplay: true } info || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        AppAnalytics.DailyRewardsCollected("World Map (auto)", info.consecutiveDayCount + 1, info.ScDailyRewardValue, info.HcDailyRewardValue);
        info.mustDisplay = false;
        player.inventory.CreditSC(info.ScDailyRewardValue);
        player.inventory.CreditHC(info.HcDailyRewardValue);
        Game.SaveGameState();
    }
}
