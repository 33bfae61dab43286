using Platform;

namespace QuenaroEngine;

/// <summary>The engine log levels chosen for debug and release builds; kept as settings, nothing reads them.</summary>
public sealed class QuenaroEngineLogger : Component
{
    public LogLevel m_DebugLog = LogLevel.Info;
    public LogLevel m_ReleaseLog = LogLevel.Error;
}
