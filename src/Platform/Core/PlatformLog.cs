namespace Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log sink: writes to the console and tells listeners.</summary>
public static class PlatformLog
{
    public static event Action<LogLevel, string>? received;
    public static void Info(string message) => received?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => throw new NotImplementedException();
    public static void Error(string message) => throw new NotImplementedException();
    public static void Exception(Exception exception) => throw new NotImplementedException();
}
