using System.Text.RegularExpressions;

namespace Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log sink: writes to the console and tells listeners. The console gets plain text (the
/// markup subset of texts, such as colour tags, is taken out); listeners get the message as written, so
/// an on-screen log can keep its colours.
/// </summary>
public static partial class PlatformLog
{
    public static event Action<LogLevel, string>? received;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>The message without its colour, size, bold and italic tags.</summary>
    public static string PlainText(string message) => message.Contains('<') ? MarkupTag().Replace(message, "") : message;

    internal static void ClearListeners() => received = null;

    private static void Write(LogLevel level, string message)
    {
        var plain = PlainText(message);
        var line = level == LogLevel.Info ? plain : $"[{level}] {plain}";
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
        received?.Invoke(level, message);
    }

    [GeneratedRegex("</?(?:color|size|b|i)(?:=[^>]*)?>", RegexOptions.CultureInvariant)]
    private static partial Regex MarkupTag();
}
