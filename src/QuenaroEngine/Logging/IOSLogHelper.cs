namespace QuenaroEngine;

/// <summary>The on-screen log buffer shown by the frame-rate overlay: at most 30 lines after its first line.</summary>
public static class IOSLogHelper
{
    public const int m_MaxLines = 30;
    private const string StartText = "START\n";

    public static int m_CurrentLines { get; private set; }
    public static string m_Log { get; private set; } = StartText;

    public static void DebugLog(string line)
    {
        if (m_CurrentLines >= m_MaxLines)
        {
            m_CurrentLines = 0;
            m_Log = "RESET LOGS\n";
        }
        m_Log += line + "\n";
        m_CurrentLines++;
    }

    /// <summary>Back to the buffer of a fresh start (tests).</summary>
    internal static void Reset()
    {
        m_CurrentLines = 0;
        m_Log = StartText;
    }
}
