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

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    internal static void ClearListeners() => received = null;

    private static void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"[{level}] {message}";
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
        received?.Invoke(level, message);
    }
}
