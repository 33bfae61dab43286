using System.Text.Json;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The desktop's analytics: each event is appended as one JSON line (Unix seconds, event name, parameters) to a
/// file in the data folder. Personal values are written only while the consent check allows it.
/// </summary>
public sealed class LocalAnalyticsService(string fileName, Func<bool> hasPersonalDataConsent) : IAnalyticsService
{
    public const string DefaultFileName = "analytics.jsonl";
    public const string NoConsent = "<no consent>";

    public string fileName { get; } = fileName;

    public void Send(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        bool consent = hasPersonalDataConsent();
        var values = new Dictionary<string, object?>(parameters.Count);
        foreach (AnalyticsParameter parameter in parameters)
            values[parameter.name] = parameter.personal && !consent ? NoConsent : parameter.value;
        string line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = Timestamp.Now,
            ["event"] = eventName,
            ["params"] = values,
        });
        DataFolder.AppendAllText(fileName, line + "\n");
    }
}
