using System.Text.Json;
using System.Text.Json.Serialization;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What stands for one outside analytics service on this platform: every call it takes is kept in memory (the last
/// <see cref="Capacity"/>, for the debug list and the tests) and appended as one JSON line to a file in the data
/// folder. Nothing leaves the device.
/// </summary>
public sealed class AnalyticsSink(string service)
{
    public const string FileName = "analytics.jsonl";
    /// <summary>Past this size the file is moved aside to <see cref="PreviousFileName"/> and a new one begun.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;
    public const string PreviousFileName = "analytics.previous.jsonl";
    public const int Capacity = 500;

    private static readonly List<AnalyticsRecord> s_Recent = new();
    private static readonly AsyncLocal<Capture?> s_Capture = new();
    private static readonly JsonSerializerOptions s_Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public string service { get; } = service;

    /// <summary>Whether the file is written; tests switch it off.</summary>
    public static bool writeFile { get; set; } = true;

    /// <summary>The last calls of every service, oldest first.</summary>
    public static IReadOnlyList<AnalyticsRecord> recent
    {
        get
        {
            lock (s_Recent)
                return s_Recent.ToArray();
        }
    }

    /// <summary>
    /// Collects, until disposed, every call made from this flow of execution (the tests' way to see what one
    /// action sent, whatever runs beside it).
    /// </summary>
    public static Capture CaptureCalls() => new();

    public sealed class Capture : IDisposable
    {
        private readonly Capture? m_Outer = s_Capture.Value;

        /// <summary>What the services received.</summary>
        public List<AnalyticsRecord> records { get; } = new();

        /// <summary>What was handed to the dispatcher, with the mask, before any service saw it.</summary>
        public List<(AppAnalytics.EventName name, IReadOnlyList<AppAnalytics.EventParam> parameters, int mask)> dispatched { get; } = new();

        internal Capture() => s_Capture.Value = this;

        public void Dispose() => s_Capture.Value = m_Outer;
    }

    /// <summary>Tells a running capture what the dispatcher was given.</summary>
    internal static void NoteDispatch(AppAnalytics.EventName name, IReadOnlyList<AppAnalytics.EventParam>? parameters, int mask)
        => s_Capture.Value?.dispatched.Add((name, parameters ?? [], mask));

    public void Record(string kind, string name, IReadOnlyList<KeyValuePair<string, object?>> values)
    {
        var record = new AnalyticsRecord(Timestamp.Now, service, kind, name, values);
        lock (s_Recent)
        {
            if (s_Recent.Count == Capacity)
                s_Recent.RemoveAt(0);
            s_Recent.Add(record);
        }
        s_Capture.Value?.records.Add(record);
        if (writeFile)
            Append(record);
    }

    private static void Append(AnalyticsRecord record)
    {
        try
        {
            var line = new Dictionary<string, object?>
            {
                ["time"] = record.time,
                ["service"] = record.service,
                ["kind"] = record.kind,
                ["name"] = record.name,
                ["params"] = record.values.Select(entry => new object?[] { entry.Key, entry.Value }).ToArray(),
            };
            string text = JsonSerializer.Serialize(line, s_Json) + "\n";
            if (DataFolder.Exists(FileName) && new FileInfo(DataFolder.Resolve(FileName)).Length + text.Length > MaxFileBytes)
            {
                DataFolder.Copy(FileName, PreviousFileName, overwrite: true);
                DataFolder.Delete(FileName);
            }
            DataFolder.AppendAllText(FileName, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            PlatformLog.Error("AnalyticsSink> Could not write the " + record.service + " call " + record.name + ": " + e.Message);
        }
    }
}
