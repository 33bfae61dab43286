using QuenaroEngine;

namespace Tennis;

// The player model's analytics events. No analytics service is connected yet: each event is only written to the
// debug log under the "Analytics" tag.
public static partial class AppAnalytics
{
    /// <summary>The managed player's tennis level as reported to analytics.</summary>
    public static float GetTennisLevelAnalytics() => PlayerHelpers.GetTennisLevel();

    /// <summary>The level-up event.</summary>
    public static void EventLevelup(int newLevel) => Send("EventLevelup", newLevel);

    /// <summary>Unlimited energy has started: bought or granted.</summary>
    public static void UnlimitedEnergyStarted(string triggerSource, int matchesLeft, string itemId, string itemName, int itemLevel, int xpLevel,
        int rank, float tennisLevel, int energy, int softCurrency, int hardCurrency, int season, int week, int hoursPlayed, int daysPlayed) =>
        Send("UnlimitedEnergyStarted", triggerSource, matchesLeft, itemId, itemName, itemLevel, xpLevel, rank, tennisLevel, energy, softCurrency,
            hardCurrency, season, week, hoursPlayed, daysPlayed);

    /// <summary>The last match of unlimited energy has been played.</summary>
    public static void UnlimitedEnergyFinished(int xpLevel, int rank, float tennisLevel, int energy, int softCurrency, int hardCurrency,
        int season, int week, int hoursPlayed, int daysPlayed) =>
        Send("UnlimitedEnergyFinished", xpLevel, rank, tennisLevel, energy, softCurrency, hardCurrency, season, week, hoursPlayed, daysPlayed);

    private static void Send(string eventName, params object[] parameters) =>
        LogManager.DebugLog("AppAnalytics> " + eventName + " " + string.Join(", ", parameters), "Analytics");
}
