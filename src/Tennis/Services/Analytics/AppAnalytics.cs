using QuenaroEngine;

namespace Tennis;

/// <summary>Entry points of the analytics events sent from every feature.</summary>
public static partial class AppAnalytics
{
    /// <summary>The level-up event.</summary>
    public static void EventLevelup(int newLevel)
    {
        // No analytics service is connected yet: the event is only written to the debug log.
        LogManager.DebugLog("AppAnalytics> EventLevelup " + newLevel, "Analytics");
    }
}
