namespace Tennis;

/// <summary>
/// One call that reached an outside analytics service: the service, what kind of call it was ("event",
/// "userProperty", "designEvent", "customDimension", "adRevenue"), its name and its values in the order sent.
/// </summary>
public sealed record AnalyticsRecord(long time, string service, string kind, string name, IReadOnlyList<KeyValuePair<string, object?>> values)
{
    /// <summary>The value of the first entry with that name, or null.</summary>
    public object? this[string key] => values.FirstOrDefault(entry => entry.Key == key).Value;

    public IEnumerable<string> keys => values.Select(entry => entry.Key);
}
