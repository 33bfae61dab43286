using Platform;

namespace Tennis;

// Advertising revenue, lifetime value, remote predictions and the milestones derived from play time and rank.
// Each play-time milestone goes out once, when its band is entered, against the last value kept in the save.
public static partial class AppAnalytics
{
    /// <summary>What the ads mediation manager reports for one impression; absent revenues read as 0.</summary>
    public sealed record ImpressionData(double? revenue, double? lifetimeRevenue, string adNetwork, string adUnit, string instanceName,
        string adPlatform, string currency, string placement);

    /// <summary>The attribution service's name for revenue reported through the ads mediation platform.</summary>
    public const string AdRevenueSource = "mediation";

    private static readonly (double threshold, EventName name)[] s_LifetimeValueBands =
    [
        (0, EventName.totalLTV_iap075_000), (0.05, EventName.totalLTV_iap075_005), (0.10, EventName.totalLTV_iap075_010),
        (0.15, EventName.totalLTV_iap075_015), (0.20, EventName.totalLTV_iap075_020), (0.25, EventName.totalLTV_iap075_025),
        (0.30, EventName.totalLTV_iap075_030), (0.40, EventName.totalLTV_iap075_040), (0.50, EventName.totalLTV_iap075_050),
        (0.75, EventName.totalLTV_iap075_075), (1.00, EventName.totalLTV_iap075_100), (1.99, EventName.totalLTV_iap075_199),
        (2.99, EventName.totalLTV_iap075_299), (4.99, EventName.totalLTV_iap075_499), (9.99, EventName.totalLTV_iap075_999),
    ];

    private static readonly (int threshold, EventName name)[] s_HourMilestones =
    [
        (1, EventName.TotalTimePlayedInHourSuperiorTo1), (3, EventName.TotalTimePlayedInHourSuperiorTo3),
        (5, EventName.TotalTimePlayedInHourSuperiorTo5), (6, EventName.TotalTimePlayedInHourSuperiorTo6),
        (12, EventName.TotalTimePlayedInHourSuperiorTo12), (24, EventName.TotalTimePlayedInHourSuperiorTo24),
        (48, EventName.TotalTimePlayedInHourSuperiorTo48),
    ];

    private static readonly (int threshold, EventName name)[] s_MinuteMilestones =
    [
        (10, EventName.TotalTimePlayedInHourSuperiorTo10min), (15, EventName.TotalTimePlayedInHourSuperiorTo15min),
        (20, EventName.TotalTimePlayedInHourSuperiorTo20min), (30, EventName.TotalTimePlayedInHourSuperiorTo30min),
    ];

    // the last three entries are never reached: the minute check runs below the first hour only
    private static readonly (int threshold, EventName name)[] s_FirstDayMinuteMilestones =
    [
        (5, EventName.totalTimePlayed_D1_005), (10, EventName.totalTimePlayed_D1_010), (15, EventName.totalTimePlayed_D1_015),
        (20, EventName.totalTimePlayed_D1_020), (30, EventName.totalTimePlayed_D1_030), (45, EventName.totalTimePlayed_D1_045),
        (60, EventName.totalTimePlayed_D1_060), (90, EventName.totalTimePlayed_D1_090), (120, EventName.totalTimePlayed_D1_120),
    ];

    private static readonly (int threshold, EventName name)[] s_CalendarMilestones =
    [
        (1, EventName.calendarTimePlayed_1), (2, EventName.calendarTimePlayed_2), (3, EventName.calendarTimePlayed_3),
        (4, EventName.calendarTimePlayed_4), (5, EventName.calendarTimePlayed_5), (6, EventName.calendarTimePlayed_6),
        (7, EventName.calendarTimePlayed_7), (14, EventName.calendarTimePlayed_14), (30, EventName.calendarTimePlayed_30),
        (60, EventName.calendarTimePlayed_60), (90, EventName.calendarTimePlayed_90), (180, EventName.calendarTimePlayed_180),
        (365, EventName.calendarTimePlayed_365),
    ];

    public static void EventAdImpression(ImpressionData impression)
    {
        double revenue = impression.revenue ?? 0;
        foreach (EventName name in new[] { EventName.ad_impression, EventName.ad_impression_custom })
            Send(name, Params((ParamName.ad_platform, impression.adPlatform), (ParamName.ad_source, impression.adNetwork),
                (ParamName.ad_unit_name, impression.adUnit), (ParamName.ad_format, impression.instanceName), (ParamName.currency, impression.currency),
                (ParamName.value, revenue)));
        AdRevenueEvent(revenue, impression.adNetwork, impression.adUnit, impression.placement, 1, impression.currency);
        RevenueEvent(RevenueEventType.Ad, revenue, impression.currency);
        if (Game.currentGameState is not null)
            SendTotalLTVEvent(impression.lifetimeRevenue ?? 0);
    }

    /// <summary>An advertising revenue record for the attribution service.</summary>
    public static void AdRevenueEvent(double revenue, string network, string adUnit, string placement, int impressions, string currency)
    {
        try
        {
            if (!PersistentData.Instance.m_IfAttributionSdkInitialized)
                return;
            AnalyticsServices.attribution.Record("adRevenue", AdRevenueSource, [new("revenue", revenue), new("currency", currency),
                new("impressions", impressions), new("network", network), new("adUnit", adUnit), new("placement", placement)]);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Ad revenue failed: " + Failure(e));
        }
    }

    public static void RevenueEvent(RevenueEventType type, double amount, string currency)
    {
        foreach (EventName name in new[] { EventName.revenue_total_event_custom_060, EventName.revenue_total_event_custom_075 })
            Send(name, Params((ParamName.value, amount), (ParamName.currency, currency)));
    }

    /// <summary>The event of the lifetime-value band that holds the value; nothing at 0 or less, or above the last band.</summary>
    public static void SendTotalLTVEvent(double value)
    {
        for (int i = 1; i < s_LifetimeValueBands.Length; i++)
        {
            if (s_LifetimeValueBands[i - 1].threshold < value && value <= s_LifetimeValueBands[i].threshold)
                SimpleEvent(s_LifetimeValueBands[i].name, false);
        }
    }

    /// <summary>The events of the remote predictions that came true; unknown keys are logged and skipped.</summary>
    public static void SendPredictionEvents(IReadOnlyList<string>? predictions)
    {
        foreach (string key in predictions ?? [])
        {
            int index = PredictionEvents.ToList().FindIndex(entry => entry.Key == key);
            if (index < 0)
            {
                PlatformLog.Error("AnalyticsTP: unknown prediction in gamesave: " + key);
                continue;
            }
            EventName name = PredictionEvents[index].Value;
            Send(name, [], Mask26);
            PlatformLog.Info("[Predictions] Send event " + name + " for prediction " + key);
        }
    }

    /// <summary>The minute milestones in the first hour, the hour milestones after it.</summary>
    public static void EventTotalTimePlayed()
    {
        if (PlayerHelpers.GetTotalTimePlayedInMin() < 60)
            TotalTimePlayedInMin();
        else
            TotalTimePlayedInHour();
    }

    public static void TotalTimePlayedInHour()
    {
        if (Game.currentGameState is not { } state)
            return;
        int hours = PlayerHelpers.GetTotalTimePlayedInHours();
        SendMilestones(s_HourMilestones, state.lastTotalTimePlayedInHours, hours);
        state.lastTotalTimePlayedInHours = hours;
    }

    public static void TotalTimePlayedInMin()
    {
        if (Game.currentGameState is not { } state)
            return;
        int minutes = PlayerHelpers.GetTotalTimePlayedInMin();
        SendMilestones(s_MinuteMilestones, state.lastTotalTimePlayedInMins, minutes);
        if (PlayerHelpers.GetCalendarTimePlayedInDays() <= 1)
            SendMilestones(s_FirstDayMinuteMilestones, state.lastTotalTimePlayedInMins, minutes);
        state.lastTotalTimePlayedInMins = minutes;
    }

    public static void CalendarTimePlayedInDays()
    {
        if (Game.currentGameState is not { } state)
            return;
        int days = PlayerHelpers.GetCalendarTimePlayedInDays();
        SendMilestones(s_CalendarMilestones, state.lastCalendarTimePlayedInDays, days);
        state.lastCalendarTimePlayedInDays = days;
    }

    /// <summary>The milestone of the band that holds the value, when the last value was below it; bands jumped over are not sent.</summary>
    private static void SendMilestones((int threshold, EventName name)[] table, int last, int value)
    {
        for (int i = 0; i < table.Length; i++)
        {
            bool inBand = table[i].threshold <= value && (i == table.Length - 1 || value < table[i + 1].threshold);
            if (last < table[i].threshold && inBand)
                Send(table[i].name, [], 30);
        }
    }

    /// <summary>A rank milestone, then its games-analytics design event valued with the seconds played.</summary>
    public static void RankReachedEvent(EventName rankEvent, int threshold)
    {
        Send(rankEvent, [], 28);
        SendDesignEvent("rankReached:" + threshold.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PlayerHelpers.GetTotalTimePlayedInSeconds());
    }
}
