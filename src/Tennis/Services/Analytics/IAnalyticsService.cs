namespace Tennis;

/// <summary>Where analytics events go: the local file on the desktop, a real dispatcher later.</summary>
public interface IAnalyticsService
{
    void Send(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
