using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>Collects the configuration log lines while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    private static readonly object s_Gate = new();
    private readonly List<string> m_Lines = new();

    public LogCapture()
    {
        // the sink is process-wide: tests that read it take turns, and keep only the lines of their own thread
        Monitor.Enter(s_Gate);
        int thread = Environment.CurrentManagedThreadId;
        ConfigurationLog.sink = line =>
        {
            if (Environment.CurrentManagedThreadId == thread)
            {
                m_Lines.Add(line);
            }
        };
    }

    public IReadOnlyList<string> lines => m_Lines;

    public void Dispose()
    {
        ConfigurationLog.sink = null;
        Monitor.Exit(s_Gate);
    }
}
