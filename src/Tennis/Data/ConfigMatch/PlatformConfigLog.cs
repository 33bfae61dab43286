namespace DataModel;

/// <summary>The configuration rules' log in the running game: the engine's log.</summary>
public sealed class PlatformConfigLog : IConfigLog
{
    public static readonly PlatformConfigLog Instance = new();

    public void Warning(string message) => Platform.PlatformLog.Warning(message);

    public void Error(string message) => Platform.PlatformLog.Error(message);
}
