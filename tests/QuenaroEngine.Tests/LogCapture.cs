/*
 * Collects engine log lines in arrival order by subscribing to a static event on construction.
 * Dispose must run, or the event keeps the recorder alive and feeds it lines from later tests.
 */
using Platform;

namespace QuenaroEngine.Tests;

/// <summary>Records what reaches the engine log while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel level, string message)> m_Lines = new();

    public LogCapture()
    {
        PlatformLog.received += OnReceived;
    }

    public IReadOnlyList<(LogLevel level, string message)> lines => m_Lines;

    public IEnumerable<string> Messages(LogLevel level) => m_Lines.Where(line => line.level == level).Select(line => line.message);

    public void Dispose() => PlatformLog.received -= OnReceived;

    private void OnReceived(LogLevel level, string message) => m_Lines.Add((level, message));
}
