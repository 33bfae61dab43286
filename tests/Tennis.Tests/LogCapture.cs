using Platform;

namespace Tennis.Tests;

/// <summary>
/// Records what the test's own thread writes to the engine log while it lives. The log is process-wide and test
/// classes run in parallel, so lines written by other threads are left out.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly int m_Thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel level, string message)> m_Lines = [];

    public LogCapture() => PlatformLog.received += OnReceived;

    /// <summary>Every message, whatever its level, in the order written.</summary>
    public IReadOnlyList<string> Lines => m_Lines.Select(line => line.message).ToList();

    public IReadOnlyList<string> Messages(LogLevel level) => m_Lines.Where(line => line.level == level).Select(line => line.message).ToList();

    public void Dispose() => PlatformLog.received -= OnReceived;

    private void OnReceived(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == m_Thread)
            m_Lines.Add((level, message));
    }
}
