namespace Tennis;

/// <summary>
/// The outside analytics services as this build has them: one recording sink each. The social network's app events
/// count as initialised from the start (nothing to sign in to for them); the event analytics and attribution
/// services are reached only once the application state has started them.
/// </summary>
public static class AnalyticsServices
{
    public static readonly AnalyticsSink facebook = new("facebook");
    public static readonly AnalyticsSink attribution = new("attribution");
    public static readonly AnalyticsSink eventAnalytics = new("eventAnalytics");
    public static readonly AnalyticsSink secondAnalytics = new("secondAnalytics");
    public static readonly AnalyticsSink gamesAnalytics = new("gamesAnalytics");

    /// <summary>The social network's SDK reports itself initialised.</summary>
    public static bool facebookInitialized { get; set; } = true;
}
