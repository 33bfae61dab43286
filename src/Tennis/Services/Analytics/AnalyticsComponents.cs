using Platform;

namespace Tennis;

/// <summary>The scene components of analytics: the play-time recorder and the keep-alive timer.</summary>
public static class AnalyticsComponents
{
    public static void AddTo(GameObject services)
    {
        services.AddComponent<AppStatisticRecorder>();
        services.AddComponent<KeepAliveAnalytics>();
    }
}
